using Gunsmith.Platform;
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

    private const string Refusal = "Waiting parts not restored";

    public static string PathIn(GameRuntime runtime) => JobSidecar.PathIn(runtime, FileName);

    /// <summary>Writes the current job's waiting places, or removes the file when there is no job or no part waits.</summary>
    public static void Save(GameRuntime runtime)
    {
        if (Current(runtime) is not var (mission, gun, repair) || Array.TrueForAll(repair.repairPosFree, id => id < 0))
        {
            JobSidecar.Remove(runtime, FileName);
            return;
        }
        JobSidecar.Write(runtime, FileName, Magic, mission, gun.GunID, repair.repairPosFree);
    }

    /// <summary>Puts the saved waiting parts back on their places, off the rebuilt gun; returns how many.</summary>
    public static int Load(GameRuntime runtime)
    {
        if (Current(runtime) is not var (mission, gun, repair)) return 0;
        if (JobSidecar.Read(runtime, FileName, Magic, mission, gun.GunID, Refusal, p => Fits(p, repair.repairPosFree.Length, gun.gunPartsScript.Length)) is not { } places) return 0;
        int restored = 0;
        for (int k = 0; k < places.Length && k < repair.repairPosFree.Length && k < repair.repairPos.Length; k++)
        {
            int id = places[k];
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

    // One entry per waiting place, each empty or a part this gun has, and no part on two places.
    private static bool Fits(int[] places, int placeCount, int partCount)
    {
        if (places.Length != placeCount) return false;
        for (int k = 0; k < places.Length; k++)
        {
            if (places[k] < -1 || places[k] >= partCount) return false;
            if (places[k] >= 0 && Array.IndexOf(places, places[k]) != k) return false;
        }
        return true;
    }

    private static (int Mission, Gun Gun, Repair Repair)? Current(GameRuntime runtime)
    {
        if (CurrentJob.Of(runtime) is not (var mission, { } gun)) return null;
        if (runtime.FindWithTag(Tags.Repair)?.GetComponent<Repair>() is not { } repair) return null;
        return (mission, gun, repair);
    }
}
