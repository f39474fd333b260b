using System.Numerics;

namespace Gunsmith.Desktop.Input;

/// <summary>What the mouse and keyboard did this frame, read from the window (mouse origin top-left, as the window reports it).</summary>
/// <remarks><see cref="Clicks"/> counts every press and release since the last frame, also those the button state missed.</remarks>
public readonly record struct DeviceSample(
    Vector2 Mouse,
    int ScreenWidth,
    int ScreenHeight,
    bool LeftDown,
    bool RightDown,
    float Wheel,
    Vector2 TiltKeys,
    bool FireHeld,
    bool BackPressed,
    float Step,
    ButtonCounts Clicks = default,
    Gunsmith.Platform.Input.KeyActions Keys = Gunsmith.Platform.Input.KeyActions.None);
