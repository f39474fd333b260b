/*
 * Walks the font folders once per lookup, indexes the preferred file names it meets, and only then
 * chooses, so family order outranks folder order.
 */
using System.Collections.Immutable;

namespace Gunsmith.Desktop.Ui;

/// <summary>Finds a TrueType font where fontconfig keeps them: DejaVu Sans, then Liberation Sans, then Noto Sans.</summary>
public static class FontLocator
{
    /// <summary>
    /// Order is preference: Find returns the earliest name here that has a file.
    /// </summary>
    private static readonly ImmutableArray<string> Regular = ["DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf"];
    private static readonly ImmutableArray<string> Bold = ["DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf"];

    /// <summary>fontconfig's usual folders, system first, then the user's.</summary>
    public static IEnumerable<string> DefaultRoots()
    {
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        // A colon-separated list; an entry of /usr/share yields /usr/share/fonts a second time,
        // which Distinct in Find drops.
        var dataDirs = Environment.GetEnvironmentVariable("XDG_DATA_DIRS");
        if (!string.IsNullOrWhiteSpace(dataDirs))
            foreach (var d in dataDirs.Split(':', StringSplitOptions.RemoveEmptyEntries)) yield return Path.Combine(d, "fonts");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        yield return Path.Combine(string.IsNullOrWhiteSpace(dataHome) ? Path.Combine(home, ".local", "share") : dataHome, "fonts");
        yield return Path.Combine(home, ".fonts");
    }

    /// <summary>The path of the first preferred family found under <paramref name="roots"/>, or null.</summary>
    public static string? Find(IEnumerable<string> roots, bool bold = false)
    {
        var names = bold ? Bold : Regular;
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var root in roots.Distinct())
        {
            // DefaultRoots yields candidates without checking that they exist.
            if (!Directory.Exists(root)) continue;
            IEnumerable<string> files;
            try { files = Directory.EnumerateFiles(root, "*.ttf", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 }); }
            catch (IOException) { continue; }
            catch (UnauthorizedAccessException) { continue; }
            foreach (var f in files)
            {
                var name = Path.GetFileName(f);
                // TryAdd keeps the first path per name, so with the default roots a system copy
                // beats the user's own.
                if (names.Contains(name, StringComparer.OrdinalIgnoreCase)) found.TryAdd(name, f);
            }
        }
        // Runs after all roots are walked: DejaVuSans.ttf in the last root still beats
        // LiberationSans-Regular.ttf in the first.
        foreach (var n in names)
            if (found.TryGetValue(n, out var path)) return path;
        // FontCache answers null with the regular path for bold, and with the built-in font for
        // regular.
        return null;
    }
}
