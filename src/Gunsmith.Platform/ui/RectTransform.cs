using System.Numerics;

namespace Gunsmith.Platform.UI;

/// <summary>
/// Lays a widget out inside its parent rectangle (the nearest parent object with a rect transform, else the canvas):
/// anchors as fractions of the parent, a pivot as a fraction of itself, position and size in canvas units.
/// </summary>
/// <remarks>
/// The rectangle is computed when asked, from the current values and the screen size, so nothing goes stale. The
/// object's transform supplies parenting, sibling order (later siblings on top) and local scale (about the pivot);
/// its world Z angle is <see cref="ScreenRotation"/>, for the renderer only.
/// </remarks>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchor point it sits on, in canvas units.</summary>
    public Vector2 anchoredPosition { get; set; }

    /// <summary>Size beyond the distance between the anchors, in canvas units (the whole size when the anchors meet).</summary>
    public Vector2 sizeDelta { get; set; } = new(100, 100);

    /// <summary>The rectangle on the screen in pixels, origin bottom-left.</summary>
    public UiRect ScreenRect => Frame.ScreenRect;

    /// <summary>The rectangle's size in its own units (canvas units unless a parent is scaled).</summary>
    public Vector2 RectSize
    {
        get
        {
            var f = Frame;
            return f.LocalMax - f.LocalMin;
        }
    }

    /// <summary>Pixels per canvas unit here, vertically (the canvas scale times any local scales): font sizes use it.</summary>
    public float PixelScale => MathF.Abs(Frame.Scale.Y);

    /// <summary>Counter-clockwise rotation on the screen in degrees, about the pivot (a spinning loading picture).</summary>
    public float ScreenRotation => Transform.EulerAngles.Z;

    /// <summary>The pivot's point on the screen in pixels; setting it moves the widget there (a label following a part).</summary>
    public Vector2 ScreenPosition
    {
        get => Frame.Origin;
        set
        {
            var parent = ParentFrame();
            var span = Span(parent, out var anchorLow);
            var local = SafeDivide(value - parent.Origin, parent.Scale);
            anchoredPosition = local - anchorLow - span * pivot;
        }
    }

    /// <summary>Anchors, pivot and size at once; handy when building panels in code.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        this.anchoredPosition = anchoredPosition;
        this.sizeDelta = sizeDelta;
    }

    /// <summary>Stretches over the whole parent rectangle.</summary>
    public void StretchToParent()
    {
        Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
    }

    internal RectFrame Frame
    {
        get
        {
            var canvas = GameObject.GetComponent<Canvas>();
            if (canvas is not null && canvas.IsRootCanvas) return canvas.Frame;
            var parent = ParentFrame();
            var span = Span(parent, out var anchorLow);
            var size = span + sizeDelta;
            var pivotLocal = anchorLow + span * pivot + anchoredPosition;
            var scale3 = Transform.LocalScale;
            return new RectFrame(parent.ToScreen(pivotLocal), parent.Scale * new Vector2(scale3.X, scale3.Y), -pivot * size, (Vector2.One - pivot) * size);
        }
    }

    /// <summary>The frame this one is laid out in: the nearest parent rect transform, a root canvas, or the screen.</summary>
    internal RectFrame ParentFrame()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            var rt = go.GetComponent<RectTransform>();
            if (rt is not null) return rt.Frame;
            var canvas = go.GetComponent<Canvas>();
            if (canvas is not null && canvas.IsRootCanvas) return canvas.Frame;
        }
        var screen = GameObject.Runtime is { } runtime ? new Vector2(runtime.Screen.Width, runtime.Screen.Height) : new Vector2(1920, 1080);
        return new RectFrame(Vector2.Zero, Vector2.One, Vector2.Zero, screen);
    }

    private Vector2 Span(RectFrame parent, out Vector2 anchorLow)
    {
        var parentSize = parent.LocalMax - parent.LocalMin;
        anchorLow = parent.LocalMin + parentSize * anchorMin;
        return parentSize * (anchorMax - anchorMin);
    }

    private static Vector2 SafeDivide(Vector2 a, Vector2 b) =>
        new(MathF.Abs(b.X) < 1e-12f ? a.X : a.X / b.X, MathF.Abs(b.Y) < 1e-12f ? a.Y : a.Y / b.Y);
}
