using System.Globalization;
using System.Text;
using Gunsmith.Platform;
using Gunsmith.Platform.IO;

namespace Gunsmith.Save;

/// <summary>
/// A one-line file of our own kept beside the records for the job in progress: a tag naming the kind of file, the
/// mission, the gun, then whole numbers. A file that is missing is no news; one that is too large, damaged, of
/// another kind or of another job is not used, with one line in the log saying which.
/// </summary>
internal static class JobSidecar
{
    /// <summary>Largest file read back: the longest real line (a seven-part gun's bench) is under a hundred bytes.</summary>
    public const int MaxFileBytes = 256;

    public const string NotOurs = "the file is not one of ours";
    public const string OtherJob = "the file is not this job's";

    public static string PathIn(GameRuntime runtime, string fileName) => Path.Combine(runtime.Data.Path, fileName);

    /// <summary>Writes <paramref name="values"/> as the file of this job, replacing any earlier one.</summary>
    public static void Write(GameRuntime runtime, string fileName, string tag, int mission, int gunId, IEnumerable<int> values)
    {
        var line = string.Join(' ', new[] { tag, Text(mission), Text(gunId) }.Concat(values.Select(Text)));
        RecordFile.WriteAtomically(PathIn(runtime, fileName), Encoding.ASCII.GetBytes(line));
    }

    public static void Remove(GameRuntime runtime, string fileName) => RecordFile.Remove(PathIn(runtime, fileName));

    /// <summary>
    /// The numbers after the job's mission and gun; null when there is no file, or when it cannot be used, which is
    /// logged once as "<paramref name="refusal"/>: why".
    /// </summary>
    /// <param name="valid">Whether the numbers after the job are ones the game can write; any others make the file not ours.</param>
    public static int[]? Read(GameRuntime runtime, string fileName, string tag, int mission, int gunId, string refusal, Func<int[], bool> valid)
    {
        byte[]? file;
        try
        {
            if (!RecordFile.TryReadAll(PathIn(runtime, fileName), MaxFileBytes, out file)) return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            runtime.Log.Info($"{refusal}: {e.Message}");
            return null;
        }
        var words = Encoding.ASCII.GetString(file).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var numbers = new int[Math.Max(0, words.Length - 1)];
        bool ok = words.Length >= 3 && words[0] == tag;
        for (int i = 1; ok && i < words.Length; i++)
            ok = int.TryParse(words[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i - 1]);
        if (!ok)
        {
            runtime.Log.Info($"{refusal}: {NotOurs}");
            return null;
        }
        if (numbers[0] != mission || numbers[1] != gunId)
        {
            runtime.Log.Info($"{refusal}: {OtherJob}");
            return null;
        }
        var values = numbers[2..];
        if (!valid(values))
        {
            runtime.Log.Info($"{refusal}: {NotOurs}");
            return null;
        }
        return values;
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
