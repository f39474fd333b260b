using Gunsmith.Platform;

namespace Gunsmith.Save;

/// <summary>The data folder readied once per run, by whichever scene starts first (the menu or the workshop).</summary>
public sealed class SaveFolder
{
    private SaveFolder(string? problem)
    {
        Problem = problem;
    }

    /// <summary>Why the folder cannot hold a save, or null.</summary>
    public string? Problem { get; }

    /// <summary>
    /// The first call of a run clears what writes cut short left and checks the folder; a problem is logged once and
    /// put up for the player once. Later calls return what the first found.
    /// </summary>
    public static SaveFolder Prepare(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Services.Get<SaveFolder>() is { } done) return done;
        var folder = new SaveFolder(SaveDataManager.PrepareDirectory(runtime.Data, runtime.Log));
        runtime.Services.Set(folder);
        if (folder.Problem is not null) SaveNotices.Of(runtime).Post("Progress cannot be saved: " + folder.Problem);
        return folder;
    }
}
