using System.Numerics;

namespace Gunsmith.Desktop.Input;

/// <summary>
/// Where the mouse hovers, for the labels and the pointing hand: nowhere until it has moved (or a button has been
/// pressed) since the window opened. The window opens centred on the screen, so a pointer left in the screen's middle
/// lies over the gun from the first frame; a label under it would pop up without the player having pointed at anything.
/// </summary>
public sealed class HoverGate
{
    /// <summary>Pixels the pointer must travel from where it first lay over the window before it hovers.</summary>
    public const float Travel = 2f;

    private Vector2? first;
    private bool moved;

    /// <summary>The hover point in touch coordinates (origin bottom-left), or null.</summary>
    public Vector2? Hover(DeviceSample d, bool cursorOnWindow)
    {
        if (d.LeftDown || d.RightDown) moved = true;
        if (d.LeftDown || d.RightDown || !cursorOnWindow) return null;
        if (!moved)
        {
            first ??= d.Mouse;
            moved = Vector2.Distance(d.Mouse, first.Value) > Travel;
            if (!moved) return null;
        }
        return new Vector2(d.Mouse.X, d.ScreenHeight - d.Mouse.Y);
    }
}
