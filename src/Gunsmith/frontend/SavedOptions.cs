using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Save;

namespace Gunsmith.Frontend;

/// <summary>
/// A scene entered without the menu (started at the workshop) reads the saved options itself: the cleaning mode,
/// sound and picture quality are the player's wherever the game starts. After the menu, its holder carries them.
/// </summary>
public sealed class SavedOptions : Component
{
    protected override void Awake()
    {
        // Awake runs before any start step of the scene, so the sink's restore already sees the cleaning mode.
        if (Runtime.FindGameObjectsWithTag(Tags.Options).Count > 1) return;
        if (GetComponent<Options>() is not { } options) return;
        if (SaveDataManager.Read<OptionsData>(Runtime, MenuButtonBehavior.OptionsRecord).Record is not { } saved) return;
        options.miniGamesMode = saved.arcadeClean;
        options.sounds = saved.sound;
        QualitySettings.Of(Runtime).SetQualityLevel(Math.Clamp(saved.qualityLevel, 0, 2), true);
    }
}
