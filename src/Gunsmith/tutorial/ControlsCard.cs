using Gunsmith.Platform;
using Gunsmith.Platform.Input;

namespace Gunsmith.Tutorial;

/// <summary>The controls card: F1 or ? shows the table of touches and their mouse and key twins, and hides it again; a click on it closes it.</summary>
public sealed class ControlsCard : Component
{
    /// <summary>Each control: what a touch screen does, then its mouse or keyboard twin.</summary>
    public static readonly IReadOnlyList<(string Touch, string Desk)> Table =
    [
        ("touch, drag, hold (one finger)", "left mouse button: press, drag, hold"),
        ("pinch to zoom", "mouse wheel"),
        ("two-finger drag (turns a part while painting)", "right mouse button drag"),
        ("tilt the phone (aim on the range)", "move the mouse, or arrow keys / WASD"),
        ("hold the fire button", "Space"),
        ("back", "Esc"),
        ("—", "Tab / Shift+Tab: next / previous view"),
        ("—", "F1 or ?: this card"),
        ("—", "F11 or Alt+Enter: full screen on and off"),
        ("—", "F12: screenshot into the data directory"),
    ];

    /// <summary>The card's panel, shown and hidden.</summary>
    public GameObject? card;

    public bool IsOpen => card is { ActiveSelf: true };

    protected override void Update()
    {
        if (Input.KeyPressed(KeyActions.Help)) Toggle();
    }

    public void Toggle() => card?.SetActive(!IsOpen);

    public void Close() => card?.SetActive(false);

    /// <summary>The table as lines of text, touch first, then its twin.</summary>
    public static string Text() => string.Join("\n", Table.Select(r => r.Touch == "—" ? r.Desk : r.Touch + "  →  " + r.Desk));
}
