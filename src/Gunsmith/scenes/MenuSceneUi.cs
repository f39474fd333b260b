/*
 * Carries references from `MenuSceneLayout`, which fills every property once, to the code that
 * wires the menu; it has no behaviour of its own.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Scenes;

/// <summary>The menu's widgets as the menu's builder made them, for wiring and for tests that play the menu by touches.</summary>
public sealed class MenuSceneUi
{
    /// <summary>
    /// `null!` only quiets the compiler: a property left out of the initialiser stays null at run
    /// time.
    /// </summary>
    public Canvas Canvas { get; init; } = null!;
    public Button Play { get; init; } = null!;
    public Button Settings { get; init; } = null!;
    public Button Quit { get; init; } = null!;
    public Button Mute { get; init; } = null!;
    /// <summary>
    /// This is the full-screen veil, not just the window, so switching it shows or hides both.
    /// </summary>
    public GameObject SettingsPanel { get; init; } = null!;
    public Button GraphicsTab { get; init; } = null!;
    public Button SoundTab { get; init; } = null!;
    public Button LanguagesTab { get; init; } = null!;
    public Button GameplayTab { get; init; } = null!;
    /// <summary>
    /// The four pages share one place; activate one and deactivate the others.
    /// </summary>
    public GameObject GraphicsPanel { get; init; } = null!;
    public GameObject SoundPanel { get; init; } = null!;
    public GameObject LanguagesPanel { get; init; } = null!;
    public GameObject GameplayPanel { get; init; } = null!;
    public Dropdown Quality { get; init; } = null!;
    public Toggle Fullscreen { get; init; } = null!;
    public Dropdown UiScale { get; init; } = null!;
    public Toggle Sound { get; init; } = null!;
    public Toggle ArcadeClean { get; init; } = null!;
    public Button CloseSettings { get; init; } = null!;
}
