namespace Gunsmith.Platform.IO;

/// <summary>The persistent data directory: saves, the log file and screenshots live here.</summary>
/// <remarks>
/// Resolution order: an explicit path (the command line's --data-dir), then an async-local
/// override (tests), then GUNSMITH_DATA_DIR, then the XDG data home. The folder is created on demand.
/// </remarks>
public sealed class DataDirectory
{
    private static readonly AsyncLocal<string?> ScopedOverride = new();

    public DataDirectory(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
    }

    /// <summary>Absolute path of the folder, without a trailing separator.</summary>
    public string Path { get; }

    /// <summary>Creates the folder when it is missing and returns its path.</summary>
    public string Ensure()
    {
        Directory.CreateDirectory(Path);
        return Path;
    }

    /// <summary>A file name inside the folder.</summary>
    public string Combine(string fileName) => System.IO.Path.Combine(Path, fileName);

    public static DataDirectory Resolve(string? explicitPath = null)
    {
        if (!string.IsNullOrWhiteSpace(explicitPath)) return new DataDirectory(explicitPath);
        var scoped = ScopedOverride.Value;
        if (!string.IsNullOrWhiteSpace(scoped)) return new DataDirectory(scoped);
        var env = Environment.GetEnvironmentVariable("GUNSMITH_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(env)) return new DataDirectory(env);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(xdg))
            xdg = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return new DataDirectory(System.IO.Path.Combine(xdg, "GunsmithWorkshop"));
    }

    /// <summary>Makes <see cref="Resolve"/> return <paramref name="path"/> on this async flow until disposed.</summary>
    public static IDisposable OverrideScope(string path)
    {
        var previous = ScopedOverride.Value;
        ScopedOverride.Value = path;
        return new Restore(previous);
    }

    private sealed class Restore(string? previous) : IDisposable
    {
        public void Dispose() => ScopedOverride.Value = previous;
    }
}
