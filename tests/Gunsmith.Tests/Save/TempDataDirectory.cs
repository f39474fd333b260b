using Gunsmith.Platform;
using Gunsmith.Platform.IO;

namespace Gunsmith.Tests.Save;

/// <summary>A fresh, empty data directory and an in-memory log for one test, removed afterwards.</summary>
public sealed class TempDataDirectory : IDisposable
{
    public TempDataDirectory()
    {
        Root = Path.Combine(Path.GetTempPath(), "gunsmith-tests", Guid.NewGuid().ToString("N"));
        Directory = new DataDirectory(Root);
        Log = new GameLog(null, echoToConsole: false);
    }

    /// <summary>The data directory's path; the folder itself is not created.</summary>
    public string Root { get; }

    public DataDirectory Directory { get; }

    public GameLog Log { get; }

    /// <summary>Every entry in the data directory, as names relative to it, sorted.</summary>
    public string[] Entries() =>
        System.IO.Directory.Exists(Root)
            ? System.IO.Directory.GetFileSystemEntries(Root, "*", SearchOption.AllDirectories)
                .Select(p => Path.GetRelativePath(Root, p)).Order(StringComparer.Ordinal).ToArray()
            : [];

    public void Dispose()
    {
        Log.Dispose();
        if (System.IO.Directory.Exists(Root)) System.IO.Directory.Delete(Root, recursive: true);
    }
}
