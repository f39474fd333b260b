using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.UI;

namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// Saves the 3D pass the pixels it would only throw away. A mesh whose whole screen box lies under an opaque panel of
/// the interface is not drawn at all; a mesh reaching under the largest panel, or lying wholly behind a solid box of
/// the scene (<see cref="OccluderBox"/>), is drawn through up to four scissor bands round that hole, so the rasteriser
/// never walks the pixels there (a software rasteriser pays for every pixel it tests, even one the depth test then
/// rejects). The depth mask under the other panels stays, for whatever is drawn without bands.
/// </summary>
public sealed class OccluderPlan
{
    /// <summary>A mesh is banded only when it reaches this far (pixels) under the largest panel: less is not worth the extra draws.</summary>
    public const float MinOverlap = 64f * 64f;

    /// <summary>
    /// Pixels under the panel a mesh must cover for each of its vertices before it is banded: every band draws the whole
    /// mesh again, and a software rasteriser shades its vertices again each time.
    /// </summary>
    public const float PixelsPerVertex = 64f;

    /// <summary>The smallest share of the window a panel must cover to have the bands cut round it (a button is not worth it).</summary>
    public const float MinHoleShare = 1f / 8f;

    private readonly List<UiRect> occluders = new();
    private readonly List<Cut> cuts = new();
    private int width, height;

    /// <summary>
    /// A hole the bands go round: a rectangle of whole pixels where what lies beyond <see cref="Depth"/> is hidden, and,
    /// for a solid box, the world box round it and the eye it was seen from.
    /// </summary>
    private sealed record Cut(UiRect Rect, float Depth, List<UiRect> Bands, Bounds Solid = default, Vector3 Eye = default);

    /// <summary>The largest panel, shrunk to whole pixels, that banded meshes are kept out of; null when there is none.</summary>
    public UiRect? Hole { get; private set; }

    /// <summary>The panel the hole was cut from, as it was handed in.</summary>
    public UiRect? HoleOf { get; private set; }

    /// <summary>The window less the panel's hole, in up to four rectangles (UI pixels, origin bottom-left), none empty.</summary>
    public IReadOnlyList<UiRect> Bands => Hole is null ? Array.Empty<UiRect>() : cuts[0].Bands;

    /// <summary>The bands round hole <paramref name="hole"/>, as <see cref="HoleFor"/> named it.</summary>
    public IReadOnlyList<UiRect> BandsOf(int hole) => cuts[hole].Bands;

    /// <summary>True when any hole was cut this frame (meshes need their screen boxes).</summary>
    public bool Any => cuts.Count > 0;

    /// <summary>Takes this frame's opaque panels (UI pixels, origin bottom-left) in a window of the given size.</summary>
    public void Plan(IReadOnlyList<UiRect> panels, int width, int height)
    {
        occluders.Clear();
        occluders.AddRange(panels);
        foreach (var c in cuts) c.Bands.Clear();
        spare.AddRange(cuts.Select(c => c.Bands));
        cuts.Clear();
        (this.width, this.height) = (width, height);
        Hole = HoleOf = null;
        UiRect? largest = null;
        foreach (var r in panels)
            if (largest is not { } l || r.Width * r.Height > l.Width * l.Height) largest = r;
        if (largest is not { } big || TryCut(big, float.NegativeInfinity) is not { } hole) return;
        Hole = hole;
        HoleOf = big;
    }

    private readonly List<List<UiRect>> spare = new();

    /// <summary>
    /// Adds a solid box of the scene (its eight world corners) seen from <paramref name="eye"/>: meshes wholly beyond
    /// its far side, or wholly on the far side of one of its faces (a floor under a table top seen from above), keep
    /// out of the largest rectangle that lies inside its outline on the screen. Boxes partly behind the eye, small or
    /// turned so far that no such rectangle is found add nothing.
    /// </summary>
    public void AddSolid(ReadOnlySpan<Vector3> corners, Matrix4x4 viewProjection, Vector3 eye = default)
    {
        Span<Vector2> p = stackalloc Vector2[8];
        float far = 0f;
        for (int i = 0; i < 8; i++)
        {
            var clip = Vector4.Transform(new Vector4(corners[i], 1f), viewProjection);
            if (!(clip.W > 1e-4f)) return;
            far = MathF.Max(far, clip.W);
            p[i] = new Vector2((clip.X / clip.W * 0.5f + 0.5f) * width, (clip.Y / clip.W * 0.5f + 0.5f) * height);
        }
        var world = Bounds.FromMinMax(corners[0], corners[0]);
        for (int i = 1; i < 8; i++) world.Encapsulate(corners[i]);
        if (Inscribed(p) is { } r) TryCut(r, far, world, eye);
    }

    /// <summary>
    /// True when a plane along a face of <paramref name="solid"/> has the eye on one side and all of
    /// <paramref name="item"/> on the other: every line of sight through the solid then meets it before the item.
    /// </summary>
    public static bool Beyond(Bounds solid, Bounds item, Vector3 eye)
    {
        for (int axis = 0; axis < 3; axis++)
        {
            float sMin = solid.Min[axis], sMax = solid.Max[axis];
            if (item.Max[axis] <= sMin && eye[axis] >= sMax) return true;
            if (item.Min[axis] >= sMax && eye[axis] <= sMin) return true;
        }
        return false;
    }

    /// <summary>
    /// A rectangle inside the convex outline of the points: between the third smallest and third largest of their x and
    /// of their y (for a board seen face on, its inner corners), checked against the outline and drawn in towards the
    /// middle until it fits.
    /// </summary>
    public static UiRect? Inscribed(ReadOnlySpan<Vector2> points)
    {
        Span<float> xs = stackalloc float[points.Length], ys = stackalloc float[points.Length];
        for (int i = 0; i < points.Length; i++) (xs[i], ys[i]) = (points[i].X, points[i].Y);
        xs.Sort();
        ys.Sort();
        int k = Math.Min(2, (points.Length - 1) / 2);
        float x0 = xs[k], x1 = xs[^(k + 1)], y0 = ys[k], y1 = ys[^(k + 1)];
        var hull = ConvexHull(points);
        for (int step = 0; step < 4 && x1 > x0 && y1 > y0; step++)
        {
            if (Inside(hull, new(x0, y0)) && Inside(hull, new(x1, y0)) && Inside(hull, new(x1, y1)) && Inside(hull, new(x0, y1)))
                return new UiRect(x0, y0, x1 - x0, y1 - y0);
            float dx = (x1 - x0) * 0.1f, dy = (y1 - y0) * 0.1f;
            (x0, x1, y0, y1) = (x0 + dx, x1 - dx, y0 + dy, y1 - dy);
        }
        return null;
    }

    // Counter-clockwise, by the monotone chain.
    private static List<Vector2> ConvexHull(ReadOnlySpan<Vector2> points)
    {
        var sorted = points.ToArray();
        Array.Sort(sorted, (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vector2>();
        for (int pass = 0; pass < 2; pass++)
        {
            int start = hull.Count;
            foreach (var q in pass == 0 ? sorted : sorted.Reverse())
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], q) <= 0f) hull.RemoveAt(hull.Count - 1);
                hull.Add(q);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static bool Inside(List<Vector2> hull, Vector2 p)
    {
        if (hull.Count < 3) return false;
        for (int i = 0; i < hull.Count; i++)
            if (Cross(hull[i], hull[(i + 1) % hull.Count], p) < 0f) return false;
        return true;
    }

    /// <summary>Cuts a hole of whole pixels inside <paramref name="r"/> when it is big enough; its rectangle, else null.</summary>
    private UiRect? TryCut(UiRect r, float depth, Bounds solid = default, Vector3 eye = default)
    {
        if (r.Width * r.Height < MinHoleShare * width * height) return null;
        // Whole pixels inside the rectangle, so a band never leaves a pixel of the scene undrawn.
        float x0 = MathF.Max(0f, MathF.Ceiling(r.X)), y0 = MathF.Max(0f, MathF.Ceiling(r.Y));
        float x1 = MathF.Min(width, MathF.Floor(r.XMax)), y1 = MathF.Min(height, MathF.Floor(r.YMax));
        if (x1 - x0 < 1f || y1 - y0 < 1f) return null;
        var bands = spare.Count > 0 ? spare[^1] : new List<UiRect>();
        if (spare.Count > 0) spare.RemoveAt(spare.Count - 1);
        void Band(float bx0, float by0, float bx1, float by1)
        {
            if (bx1 - bx0 >= 1f && by1 - by0 >= 1f) bands.Add(new UiRect(bx0, by0, bx1 - bx0, by1 - by0));
        }
        Band(0f, 0f, width, y0);
        Band(0f, y1, width, height);
        Band(0f, y0, x0, y1);
        Band(x1, y0, width, y1);
        var hole = new UiRect(x0, y0, x1 - x0, y1 - y0);
        cuts.Add(new Cut(hole, depth, bands, solid, eye));
        return hole;
    }

    /// <summary>
    /// Whether a solid box hides anything this frame: one that stands for its object's own mesh hides nothing while that
    /// mesh is hidden or drawn see-through (a ghost).
    /// </summary>
    public static bool Hides(OccluderBox solid, ShadingDetail shading) =>
        solid.GameObject.GetComponent<MeshRenderer>() is not { } own
        || (own.IsActiveAndEnabled && LookSelector.ProgramFor(own.sharedMaterial, shading) != Look.Dimer);

    /// <summary>True when the box lies wholly under one of the frame's panels.</summary>
    public bool Hidden(ScreenBox box)
    {
        if (!box.Known) return false;
        foreach (var r in occluders)
            if (box.X0 >= r.X && box.X1 <= r.XMax && box.Y0 >= r.Y && box.Y1 <= r.YMax) return true;
        return false;
    }

    /// <summary>True when a mesh of <paramref name="vertices"/> vertices with this box should be drawn through the panel's bands.</summary>
    public bool NeedsBands(ScreenBox box, int vertices) => Hole is not null && Worth(cuts[0], box, vertices);

    /// <summary>
    /// The hole a mesh of <paramref name="vertices"/> vertices with this box (and, when given, this world box) should be
    /// drawn round (see <see cref="BandsOf"/>), or -1 to draw it whole: the panel's first, else the first solid box it
    /// lies wholly behind.
    /// </summary>
    public int HoleFor(ScreenBox box, int vertices, Bounds? world = null)
    {
        for (int i = 0; i < cuts.Count; i++)
        {
            var cut = cuts[i];
            // Behind a solid box only when all of it is further from the eye than all of the box, or past one of its faces.
            bool behind = cut.Depth == float.NegativeInfinity || (box.Known && box.Near > cut.Depth)
                || (world is { } b && Beyond(cut.Solid, b, cut.Eye));
            if (behind && Worth(cut, box, vertices)) return i;
        }
        return -1;
    }

    private static bool Worth(Cut cut, ScreenBox box, int vertices)
    {
        var h = cut.Rect;
        float w = h.Width, t = h.Height;
        if (box.Known)
        {
            w = MathF.Min(box.X1, h.XMax) - MathF.Max(box.X0, h.X);
            t = MathF.Min(box.Y1, h.YMax) - MathF.Max(box.Y0, h.Y);
        }
        return w > 0f && t > 0f && w * t >= MathF.Max(MinOverlap, PixelsPerVertex * vertices);
    }

    /// <summary>
    /// The window rectangle (UI pixels, origin bottom-left) that holds everything of <paramref name="bounds"/> on the
    /// screen; not known when a corner lies at or behind the eye (the box would wrap round).
    /// </summary>
    public static ScreenBox Project(Bounds bounds, Matrix4x4 viewProjection, int width, int height)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue, near = float.MaxValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
            if (!(clip.W > 1e-4f)) return default;
            near = MathF.Min(near, clip.W);
            float sx = (clip.X / clip.W * 0.5f + 0.5f) * width, sy = (clip.Y / clip.W * 0.5f + 0.5f) * height;
            x0 = MathF.Min(x0, sx);
            x1 = MathF.Max(x1, sx);
            y0 = MathF.Min(y0, sy);
            y1 = MathF.Max(y1, sy);
        }
        return new ScreenBox(x0, y0, x1, y1, true, near);
    }
}

/// <summary>
/// A mesh's extent on the screen in UI pixels (origin bottom-left) and the distance ahead of the eye of its nearest
/// corner; <see cref="Known"/> false means "anywhere, at any distance".
/// </summary>
public readonly record struct ScreenBox(float X0, float Y0, float X1, float Y1, bool Known, float Near = 0f)
{
    /// <summary>Whether anything of the box can fall inside the rectangle.</summary>
    public bool Touches(UiRect r) => !Known || (X0 < r.XMax && r.X < X1 && Y0 < r.YMax && r.Y < Y1);

    /// <summary>The smallest box holding both.</summary>
    public ScreenBox Union(ScreenBox other) =>
        !Known || !other.Known ? default : new ScreenBox(MathF.Min(X0, other.X0), MathF.Min(Y0, other.Y0), MathF.Max(X1, other.X1), MathF.Max(Y1, other.Y1), true, MathF.Min(Near, other.Near));
}
