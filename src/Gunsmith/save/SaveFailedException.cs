using Gunsmith.Platform.IO;

namespace Gunsmith.Save;

/// <summary>A save that could not be written, with a line for the player that says what failed, where and why in plain words.</summary>
public sealed class SaveFailedException : IOException
{
    private SaveFailedException(IReadOnlyList<Failed> writes, Exception inner)
        : base(Line(writes), inner)
    {
        Writes = writes;
    }

    /// <summary>One write that failed: what it held (in the player's words), its file, its folder and why.</summary>
    public sealed record Failed(string What, string File, string Folder, string Why);

    public IReadOnlyList<Failed> Writes { get; }

    /// <summary>The line for the player: "Progress could not be saved: why, in which folder, and what was not saved".</summary>
    public string PlayerText => Message;

    /// <summary>Plain words for a failed write: a full disk, a folder that cannot be written, something in the way.</summary>
    public static string Reason(Exception e, string path) => RecordFile.PlainReason(e, path);

    /// <summary>The failed save of <paramref name="what"/> at <paramref name="path"/>.</summary>
    public static SaveFailedException For(string what, string path, Exception e) =>
        new([new Failed(what, Path.GetFileName(path), Path.GetDirectoryName(path) ?? "", Reason(e, path))], e);

    /// <summary>Several failed writes as one line.</summary>
    public static SaveFailedException Join(IReadOnlyList<SaveFailedException> failures) =>
        new(failures.SelectMany(f => f.Writes).Distinct().ToArray(), failures[0].InnerException!);

    // Writes that failed for the same reason in the same folder are said once, with everything they held.
    private static string Line(IReadOnlyList<Failed> writes) =>
        "Progress could not be saved"
        + string.Join(";", writes.GroupBy(w => (w.Why, w.Folder)).Select(g =>
            $" in {g.Key.Folder}: {g.Key.Why}. Not saved: {string.Join(", ", g.Select(w => w.What).Distinct())}"))
        + ". The game will try again at the next pause.";
}
