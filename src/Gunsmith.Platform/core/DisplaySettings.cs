namespace Gunsmith.Platform;

/// <summary>How the host should show the game: full screen or windowed, and the interface's size (90 % to 150 %).</summary>
/// <remarks>The game's settings write it, the host applies and remembers it; reached through <see cref="Of"/>, one per runtime.</remarks>
public sealed class DisplaySettings
{
    public const float MinUiScale = 0.9f;
    public const float MaxUiScale = 1.5f;

    private readonly ScreenInfo screen;
    private bool fullscreen;

    private DisplaySettings(ScreenInfo screen)
    {
        this.screen = screen;
    }

    /// <summary>Moves with every change, so a host or a settings panel can follow it.</summary>
    public int Version { get; private set; }

    public bool Fullscreen
    {
        get => fullscreen;
        set
        {
            if (fullscreen == value) return;
            fullscreen = value;
            Version++;
        }
    }

    /// <summary>Interface size as a factor on the canvas scale, kept within 0.9..1.5 in steps of 0.05.</summary>
    public float UiScale
    {
        get => screen.UiScale;
        set
        {
            float v = float.IsFinite(value) ? MathF.Round(Math.Clamp(value, MinUiScale, MaxUiScale) * 20f) / 20f : 1f;
            if (MathF.Abs(v - screen.UiScale) < 1e-4f) return;
            screen.UiScale = v;
            Version++;
        }
    }

    public static DisplaySettings Of(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var d = runtime.Services.Get<DisplaySettings>();
        if (d is not null) return d;
        d = new DisplaySettings(runtime.Screen);
        runtime.Services.Set(d);
        return d;
    }
}
