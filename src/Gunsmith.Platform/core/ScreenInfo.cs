namespace Gunsmith.Platform;

/// <summary>The size of the drawing surface in pixels, as the host reports it.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1920;

    public int Height { get; set; } = 1080;

    /// <summary>Factor on every canvas's scale (the player's interface size); 1 by default.</summary>
    public float UiScale { get; set; } = 1f;

    /// <summary>Width over height, never zero or infinite even for a 1x1 or collapsed window.</summary>
    public float Aspect => Height <= 0 ? 1f : Math.Max(Width, 1) / (float)Height;
}
