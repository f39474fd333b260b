using Gunsmith.Platform;

namespace Gunsmith;

/// <summary>The player's cleaning-mode and sound switches, carried from the main menu into the workshop.</summary>
/// <remarks>Lives on the object tagged "Options"; the first copy survives every scene load and later copies remove themselves.</remarks>
public sealed class Options : Component, ICleaningMode
{
    /// <summary>True: the scrubbing mini-game at the sink; false: the timed wash.</summary>
    public bool miniGamesMode = true;

    /// <summary>Sound and music on.</summary>
    public bool sounds = true;

    bool ICleaningMode.Scrubbing => miniGamesMode;

    protected override void Awake()
    {
        // The menu scene brings a fresh holder each visit; the one from the first visit keeps the switches.
        if (Runtime.FindGameObjectsWithTag(Tags.Options).Count > 1) Destroy(GameObject);
        Runtime.DontDestroyOnLoad(GameObject);
    }

    /// <summary>The cleaning-mode toggle of the settings panel.</summary>
    public void HandleInputData(bool val) => miniGamesMode = val;

    /// <summary>The sound toggle of the settings panel.</summary>
    public void HandleInputDataSounds(bool val) => sounds = val;
}
