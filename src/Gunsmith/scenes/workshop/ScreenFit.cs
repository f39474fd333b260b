using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Scenes.Workshop;

/// <summary>
/// Keeps a panel, everything drawn on it included, inside its part of the screen: where the screen (in canvas units,
/// so after the interface size) has too little room, the panel is drawn smaller, never larger than built, and slid
/// back inside. Where it fits, it stays exactly where it was built.
/// </summary>
/// <remarks>
/// The part of the screen is the canvas less the margins (canvas units from each edge), less what lies beyond another
/// widget the panel must stay below, above, left or right of, when that widget is on show and shares the panel's columns or
/// rows where it was built or where a try at placing it put it. Placed every frame from its built place, so nothing
/// drifts; its extent is measured again only when the room or the parts on show change.
/// </remarks>
public sealed class ScreenFit : Component
{
    public float left, right, top, bottom;

    /// <summary>The smallest the panel may be drawn, as a share of its built size.</summary>
    public float minScale = 0.5f;

    /// <summary>Widgets the panel stays below where they would share columns.</summary>
    public IReadOnlyList<RectTransform> below = [];

    /// <summary>Widgets the panel stays left of where they would share rows.</summary>
    public IReadOnlyList<RectTransform> leftOf = [];

    /// <summary>Widgets the panel stays right of where they would share rows.</summary>
    public IReadOnlyList<RectTransform> rightOf = [];

    /// <summary>Widgets the panel stays above where they would share columns.</summary>
    public IReadOnlyList<RectTransform> above = [];

    /// <summary>On a canvas shorter than this (canvas units), the panel's place moves by <see cref="shortScreenShift"/>.</summary>
    public float shortBelow;

    public Vector2 shortScreenShift;

    /// <summary>Gap kept to a widget the panel stays clear of, in canvas units.</summary>
    public float gap = 10f;

    /// <summary>Whether hidden parts count towards the panel's extent (so it keeps one size), or only those on show.</summary>
    public bool countHidden = true;

    private readonly List<RectTransform> parts = new();
    private Vector2 home;
    private bool homeKnown;

    // The extent about the pivot at the built size, in canvas units, and what it was measured for.
    private UiRect extent;
    private Vector2 measuredFor = new(-1f, -1f);
    private int measuredParts = -1;

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    /// <summary>Places the panel for the screen as it is now.</summary>
    public void Apply()
    {
        var rect = GetComponent<RectTransform>();
        var canvas = RootCanvas();
        if (rect is null || canvas is null) return;
        if (!homeKnown)
        {
            home = rect.anchoredPosition;
            homeKnown = true;
        }
        float s = canvas.ScaleFactor;
        var size = canvas.SizeInCanvasUnits;
        var place = size.Y < shortBelow - 0.5f ? home + shortScreenShift : home;
        rect.anchoredPosition = place;
        var pivot = rect.ScreenPosition / s;
        int shownParts = ShownParts();
        if (measuredFor != size || measuredParts != shownParts)
        {
            Transform.LocalScale = Vector3.One;
            var measured = Bounds(rect, s);
            extent = measured with { X = measured.X - pivot.X, Y = measured.Y - pivot.Y };
            measuredFor = size;
            measuredParts = shownParts;
        }
        var b = extent with { X = extent.X + pivot.X, Y = extent.Y + pivot.Y };
        // A move away from one widget can bring the panel beside another: the widgets it shared rows or columns with
        // at any try so far stay in force, until a try adds none.
        var span = b;
        (float K, Vector2 D) fit = (1f, Vector2.Zero);
        for (int tries = 0; tries < 4; tries++)
        {
            fit = Solve(b, span, pivot, size, s);
            var placed = Placed(b, pivot, fit.K, fit.D);
            var wider = Union(span, placed);
            if (wider == span) break;
            span = wider;
        }
        Transform.LocalScale = new Vector3(fit.K, fit.K, 1f);
        rect.anchoredPosition = place + fit.D;
    }

    // The size and the move that put extent b (about pivot) inside the room, keeping clear of the widgets that share
    // rows or columns with span.
    private (float K, Vector2 D) Solve(UiRect b, UiRect span, Vector2 pivot, Vector2 size, float s)
    {
        float xMin = left, xMax = size.X - right, yMin = bottom, yMax = size.Y - top;
        foreach (var w in below)
            if (Shown(w) is { } under && Across(span.XMin, span.XMax, under.XMin / s, under.XMax / s)) yMax = MathF.Min(yMax, under.YMin / s - gap);
        foreach (var w in above)
            if (Shown(w) is { } over && Across(span.XMin, span.XMax, over.XMin / s, over.XMax / s)) yMin = MathF.Max(yMin, over.YMax / s + gap);
        foreach (var w in leftOf)
            if (Shown(w) is { } beside && Across(span.YMin, span.YMax, beside.YMin / s, beside.YMax / s)) xMax = MathF.Min(xMax, beside.XMin / s - gap);
        foreach (var w in rightOf)
            if (Shown(w) is { } beside && Across(span.YMin, span.YMax, beside.YMin / s, beside.YMax / s)) xMin = MathF.Max(xMin, beside.XMax / s + gap);
        float k = MathF.Min(1f, MathF.Min((xMax - xMin) / MathF.Max(b.Width, 1e-3f), (yMax - yMin) / MathF.Max(b.Height, 1e-3f)));
        k = Math.Clamp(k, Math.Min(minScale, 1f), 1f);
        var r = Placed(b, pivot, k, Vector2.Zero);
        // Slide back inside; where even the smallest size does not fit, the top and the left edge win.
        float dx = r.XMin < xMin ? xMin - r.XMin : r.XMax > xMax ? MathF.Max(xMax - r.XMax, xMin - r.XMin) : 0f;
        float dy = r.YMax > yMax ? yMax - r.YMax : r.YMin < yMin ? MathF.Min(yMin - r.YMin, yMax - r.YMax) : 0f;
        return (k, new Vector2(dx, dy));
    }

    private static UiRect Placed(UiRect b, Vector2 pivot, float k, Vector2 d) =>
        UiRect.FromMinMax(pivot + (b.Min - pivot) * k + d, pivot + (b.Max - pivot) * k + d);

    private static UiRect Union(UiRect a, UiRect b) => UiRect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    // The parts that draw something (an invisible touch catcher round a screen adds nothing to the extent).
    private List<RectTransform> Parts()
    {
        if (parts.Count == 0)
            foreach (var g in GetComponentsInChildren<Graphic>(includeInactive: true))
                if (g.color.a > 0f) parts.Add(g.rectTransform);
        return parts;
    }

    // How many parts count towards the extent now: all of them, or those on show.
    private int ShownParts()
    {
        if (countHidden) return Parts().Count;
        int n = 0;
        foreach (var part in Parts())
            if (part.IsAlive && part.GameObject.ActiveInHierarchy) n++;
        return n;
    }

    // The panel's drawn extent in canvas units, hidden parts included unless told otherwise. Measured again only when
    // the screen's room or the parts on show change: the parts keep their places on the panel.
    private UiRect Bounds(RectTransform rect, float s)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var part in Parts())
        {
            if (!part.IsAlive || !countHidden && !part.GameObject.ActiveInHierarchy) continue;
            var r = part.ScreenRect;
            if (r.Width <= 0f || r.Height <= 0f) continue;
            x0 = MathF.Min(x0, r.XMin); y0 = MathF.Min(y0, r.YMin); x1 = MathF.Max(x1, r.XMax); y1 = MathF.Max(y1, r.YMax);
        }
        if (x0 > x1) return new UiRect(rect.ScreenPosition.X / s, rect.ScreenPosition.Y / s, 0f, 0f);
        return new UiRect(x0 / s, y0 / s, (x1 - x0) / s, (y1 - y0) / s);
    }

    private static UiRect? Shown(RectTransform? other) =>
        other is { IsAlive: true } && other.GameObject.ActiveInHierarchy ? other.ScreenRect : null;

    private static bool Across(float a0, float a1, float b0, float b1) => a0 < b1 && b0 < a1;

    private Canvas? RootCanvas()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { IsRootCanvas: true } c) return c;
        return null;
    }
}
