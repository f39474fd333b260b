using System.Numerics;

namespace Gunsmith.Platform.UI;

/// <summary>
/// The root of a screen overlay of widgets, laid out in canvas units at a 1920x1080 reference resolution and scaled
/// to the screen. Canvases with a higher <see cref="sortingOrder"/> draw on top and receive touches first.
/// </summary>
/// <remarks>
/// The scale blends the width and the height ratio on a log scale (<see cref="matchWidthOrHeight"/>, 0 = width only,
/// 1 = height only, default 0.5): a 16:9 screen of any size scales exactly, and on wider or taller screens the layout
/// keeps its proportions instead of following one axis only. A canvas inside another canvas is a plain group: it is
/// laid out in its parent and sorts with it.
/// </remarks>
public sealed class Canvas : Component
{
    public Vector2 referenceResolution { get; set; } = new(1920, 1080);

    /// <summary>0 follows the screen width, 1 the height; values between blend the two on a log scale.</summary>
    public float matchWidthOrHeight { get; set; } = 0.5f;

    public int sortingOrder { get; set; }

    /// <summary>Whether the player's interface size (<see cref="ScreenInfo.UiScale"/>) applies; a layout made for the whole reference canvas turns it off.</summary>
    public bool followUiScale { get; set; } = true;

    /// <summary>
    /// Scale by the smaller of the two ratios instead, so the whole reference area is always on screen (a layout
    /// placed from the centre loses nothing on a 4:3 screen; wider or taller screens get room to spare).
    /// </summary>
    public bool expand { get; set; }

    /// <summary>Pixels per canvas unit on the current screen.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = ScreenSize;
            float w = Math.Max(screen.X, 1f) / Math.Max(referenceResolution.X, 1f);
            float h = Math.Max(screen.Y, 1f) / Math.Max(referenceResolution.Y, 1f);
            float ui = followUiScale ? GameObject?.Runtime?.Screen.UiScale ?? 1f : 1f;
            if (expand) return Math.Min(w, h) * ui;
            float t = Math.Clamp(matchWidthOrHeight, 0f, 1f);
            return MathF.Exp(MathF.Log(w) * (1f - t) + MathF.Log(h) * t) * ui;
        }
    }

    /// <summary>The screen in pixels; the reference resolution for a template outside a runtime.</summary>
    public Vector2 ScreenSize => GameObject?.Runtime is { } rt ? new Vector2(rt.Screen.Width, rt.Screen.Height) : referenceResolution;

    /// <summary>The screen as seen in canvas units (1920x1080 on a 16:9 screen).</summary>
    public Vector2 SizeInCanvasUnits => ScreenSize / ScaleFactor;

    /// <summary>True unless a parent object carries a canvas too.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    /// <summary>Order of registration, to break ties between canvases of the same sorting order.</summary>
    internal int RegistrationOrder { get; set; }

    internal RectFrame Frame
    {
        get
        {
            float s = ScaleFactor;
            return new RectFrame(Vector2.Zero, new Vector2(s, s), Vector2.Zero, ScreenSize / s);
        }
    }

    protected internal override void OnEnable() => Runtime.Ui.Register(this);

    protected internal override void OnDisable() => Runtime.Ui.Unregister(this);
}
