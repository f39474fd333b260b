using System.Collections.Immutable;
using Gunsmith.Platform.IO;

namespace Gunsmith.Save;

/// <summary>The files the game keeps in the data folder, by name pattern, and the clean-up of their unfinished writes.</summary>
/// <remarks>
/// Every file is written through a temporary file beside it (its name and ".tmp") that is renamed over it; a crash
/// between the two leaves the temporary one, which each start removes. Files of other programs stay.
/// </remarks>
public static class DataFiles
{
    /// <summary>Name patterns of what the game writes: the records and their kept copies, paint, the one-line job files, the window's settings.</summary>
    public static ImmutableArray<string> Patterns { get; } = ["saves*.save", "saves*.save" + SaveDataManager.UnreadableSuffix, "paint-*.texels", "*.txt", "window.json"];

    /// <summary>Removes the temporary files of writes cut short; returns how many.</summary>
    public static int RemoveLeftovers(DataDirectory data)
    {
        int removed = 0;
        foreach (var pattern in Patterns) removed += RecordFile.RemoveLeftovers(data.Path, pattern);
        return removed;
    }
}
