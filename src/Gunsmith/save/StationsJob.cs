using System.Globalization;
using System.Text;
using Gunsmith.Platform;
using Gunsmith.Platform.IO;

namespace Gunsmith.Save;

/// <summary>
/// Names the job the sink and repair records were written for, in a one-line file of our own beside them, so that
/// the records of one job are never put onto the gun of another. The two record files themselves are unchanged.
/// </summary>
public static class StationsJob
{
    public const string FileName = "stations-job.txt";

    private const string Magic = "stations-1";

    private const int MaxFileBytes = 64;

    public static string PathIn(GameRuntime runtime) => Path.Combine(runtime.Data.Path, FileName);

    /// <summary>Writes the current job (mission and gun; -1 and 0 for none), right after the two records.</summary>
    public static void Save(GameRuntime runtime)
    {
        var (mission, gun) = Current(runtime);
        RecordFile.WriteAtomically(PathIn(runtime), Encoding.ASCII.GetBytes(string.Join(' ', Magic, Text(mission), Text(gun))));
    }

    /// <summary>
    /// True when the station records may be put on the current job: the file names it, or there is no file (saves
    /// made before the job was written beside them). A file of another job, or not one of ours, refuses them.
    /// </summary>
    public static bool Matches(GameRuntime runtime)
    {
        byte[]? file;
        try
        {
            if (!RecordFile.TryReadAll(PathIn(runtime), MaxFileBytes, out file)) return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            runtime.Log.Info($"Station records not restored: {e.Message}");
            return false;
        }
        var words = Encoding.ASCII.GetString(file).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 3 || words[0] != Magic
            || !int.TryParse(words[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int mission)
            || !int.TryParse(words[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int gun))
        {
            runtime.Log.Info("Station records not restored: the job file is not one of ours");
            return false;
        }
        if ((mission, gun) == Current(runtime)) return true;
        runtime.Log.Info("Station records not restored: they were saved for another job");
        return false;
    }

    private static (int Mission, int Gun) Current(GameRuntime runtime) =>
        CurrentJob.Of(runtime) is (var mission, var gun) ? (mission, gun?.GunID ?? 0) : (-1, 0);

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
