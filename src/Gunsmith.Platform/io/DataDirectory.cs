namespace Gunsmith.Platform.IO;

/// <summary>The persistent data directory: saves, the log file and screenshots live here.</summary>
/// <remarks>
/// Resolution order: an explicit path (the command line's --data-dir), then GUNSMITH_DATA_DIR, then the XDG data home.
/// The folder is created on demand.
/// </remarks>
public sealed class DataDirectory
{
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
        var env = Environment.GetEnvironmentVariable("GUNSMITH_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(env)) return new DataDirectory(env);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(xdg))
            xdg = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return new DataDirectory(System.IO.Path.Combine(xdg, "GunsmithWorkshop"));
    }

    /// <summary>A fresh, not yet created folder under the system's temporary path, for runs that keep nothing.</summary>
    public static DataDirectory CreateTemporary() =>
        new(System.IO.Path.Combine(System.IO.Path.GetTempPath(), "gunsmith-" + Guid.NewGuid().ToString("N")));

    /// <summary>Deletes the folder and everything in it; a folder that cannot be deleted is left behind.</summary>
    public void DeleteQuietly()
    {
        try
        {
            if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
