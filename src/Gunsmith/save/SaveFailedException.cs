using Gunsmith.Platform.IO;

namespace Gunsmith.Save;

/// <summary>A save that could not be written, with a line for the player that says what failed, where and why in plain words.</summary>
public sealed class SaveFailedException : IOException
{
    public SaveFailedException(string playerText, Exception inner)
        : base(playerText, inner)
    {
    }

    /// <summary>The line for the player: "Progress could not be saved: ...".</summary>
    public string PlayerText => Message;

    /// <summary>Plain words for a failed write: a full disk, a folder that cannot be written, something in the way.</summary>
    public static string Reason(Exception e, string path) => RecordFile.PlainReason(e, path);

    /// <summary>The line for a failed save of <paramref name="what"/> at <paramref name="path"/>.</summary>
    public static SaveFailedException For(string what, string path, Exception e) =>
        new($"Progress could not be saved: {what} ({Path.GetFileName(path)}) in {Path.GetDirectoryName(path)}: {Reason(e, path)}. The game will try again at the next pause.", e);
}
