using System.Globalization;
using System.Text;
using Gunsmith.Platform;
using Gunsmith.Platform.IO;
using Gunsmith.Stations;
using Gunsmith.Workbench;

namespace Gunsmith.Save;

/// <summary>
/// Keeps the parts waiting at the repair bench across restarts. The repair record holds the vises only, so a part
/// paid for and left on a waiting place would come back on the gun, unrepaired, and be paid for a second time. The
/// waiting places are written beside the records as a one-line file of our own, for the current job only, and the
/// parts put back on them after a load, without a second charge. The seven record files are untouched; a missing,
/// stale or broken file is simply not used.
/// </summary>
public static class WaitingPlaces
{
    public const string FileName = "repair-waiting.txt";

    private const string Magic = "waiting-1";

    private const int MaxFileBytes = 256;

    public static string PathIn(GameRuntime runtime) => Path.Combine(runtime.Data.Path, FileName);

    /// <summary>Writes the current job's waiting places, or removes the file when there is no job or no part waits.</summary>
    public static void Save(GameRuntime runtime)
    {
        var path = PathIn(runtime);
        if (Current(runtime) is not var (mission, gun, repair) || Array.TrueForAll(repair.repairPosFree, id => id < 0))
        {
            RecordFile.Remove(path);
            return;
        }
        var line = string.Join(' ', new[] { Magic, mission.ToString(CultureInfo.InvariantCulture), gun.GunID.ToString(CultureInfo.InvariantCulture) }
            .Concat(repair.repairPosFree.Select(id => id.ToString(CultureInfo.InvariantCulture))));
        RecordFile.WriteAtomically(path, Encoding.ASCII.GetBytes(line));
    }

    /// <summary>Puts the saved waiting parts back on their places, off the rebuilt gun; returns how many.</summary>
    public static int Load(GameRuntime runtime)
    {
        if (Current(runtime) is not var (mission, gun, repair)) return 0;
        if (Read(runtime) is not { } saved) return 0;
        if (saved.Mission != mission || saved.GunId != gun.GunID)
        {
            runtime.Log.Info("Waiting parts not restored: the file is not this job's");
            return 0;
        }
        int restored = 0;
        for (int k = 0; k < saved.Places.Length && k < repair.repairPosFree.Length && k < repair.repairPos.Length; k++)
        {
            int id = saved.Places[k];
            if (id < 0 || repair.repairPosFree[k] != -1) continue;
            // Already elsewhere (a vise, another place, the sink): the other record wins.
            if (repair.objIsAlreadyRepaired(id) || Array.IndexOf(repair.repairPosFree, id) >= 0) continue;
            if (CamerSaveData.PartOf(gun.GameObject, id) is { removed: true, CopyElement.outsideTable: true }) continue;
            if (GunPartRemoval.RemoveElementFromGun(gun.GameObject, id) is not { } copy) continue;
            repair.PutOnWaitingPlace(copy, k, gun.GunID);
            restored++;
        }
        if (restored > 0) runtime.Log.Info($"Parts back on the repair bench's waiting places: {restored}");
        return restored;
    }

    private sealed record Saved(int Mission, int GunId, int[] Places);

    private static Saved? Read(GameRuntime runtime)
    {
        byte[] file;
        try
        {
            if (!RecordFile.TryReadAll(PathIn(runtime), MaxFileBytes, out var read)) return null;
            file = read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            runtime.Log.Info($"Waiting parts not restored: {e.Message}");
            return null;
        }
        var words = Encoding.ASCII.GetString(file).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var numbers = new int[Math.Max(0, words.Length - 1)];
        bool ok = words.Length >= 3 && words[0] == Magic;
        for (int i = 1; ok && i < words.Length; i++)
            ok = int.TryParse(words[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i - 1]) && numbers[i - 1] >= -1;
        if (!ok)
        {
            runtime.Log.Info("Waiting parts not restored: the file is not one of ours");
            return null;
        }
        return new Saved(numbers[0], numbers[1], numbers[2..]);
    }

    private static (int Mission, Gun Gun, Repair Repair)? Current(GameRuntime runtime)
    {
        if (CurrentJob.Of(runtime) is not (var mission, { } gun)) return null;
        if (runtime.FindWithTag(Tags.Repair)?.GetComponent<Repair>() is not { } repair) return null;
        return (mission, gun, repair);
    }
}
