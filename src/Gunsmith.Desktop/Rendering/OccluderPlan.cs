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

    /// <summary>
    /// The window less hole <paramref name="hole"/> (as <see cref="HoleFor"/> named it; the panel's is the first), in up
    /// to four rectangles (UI pixels, origin bottom-left), none empty.
    /// </summary>
    public IReadOnlyList<UiRect> BandsOf(int hole) => cuts[hole].Bands;

    /// <summary>True when any hole was cut this frame (meshes need their screen boxes).</summary>
    public bool Any => cuts.Count > 0;

    /// <summary>Takes this frame's opaque panels (UI pixels, origin bottom-left) in a window of the given size.</summary>
    public void Plan(IReadOnlyList<UiRect> panels, int width, int height)
    {
        occluders.Clear();
        occluders.AddRange(panels);
        foreach (var c in cuts)
        {
            c.Bands.Clear();
            spare.Add(c.Bands);
        }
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
            p[i] = OnScreen(clip, width, height);
        }
        // The rectangle inside can be no larger than the one round the corners: most boxes stop here.
        var round = ScreenBox.Round(p);
        if (Clipped(new UiRect(round.X0, round.Y0, round.X1 - round.X0, round.Y1 - round.Y0)) is not { } reach || !BigEnough(reach)) return;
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
        Span<Vector2> hull = stackalloc Vector2[2 * points.Length];
        hull = hull[..ConvexHull(points, hull)];
        for (int step = 0; step < 4 && x1 > x0 && y1 > y0; step++)
        {
            if (Inside(hull, new(x0, y0)) && Inside(hull, new(x1, y0)) && Inside(hull, new(x1, y1)) && Inside(hull, new(x0, y1)))
                return new UiRect(x0, y0, x1 - x0, y1 - y0);
            float dx = (x1 - x0) * 0.1f, dy = (y1 - y0) * 0.1f;
            (x0, x1, y0, y1) = (x0 + dx, x1 - dx, y0 + dy, y1 - dy);
        }
        return null;
    }

    // Counter-clockwise, by the monotone chain, into hull (room for twice the points); returns the corner count.
    private static int ConvexHull(ReadOnlySpan<Vector2> points, Span<Vector2> hull)
    {
        Span<Vector2> sorted = stackalloc Vector2[points.Length];
        points.CopyTo(sorted);
        sorted.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        int n = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            int start = n;
            for (int j = 0; j < sorted.Length; j++)
            {
                var q = sorted[pass == 0 ? j : sorted.Length - 1 - j];
                while (n >= start + 2 && Cross(hull[n - 2], hull[n - 1], q) <= 0f) n--;
                hull[n++] = q;
            }
            n--;
        }
        return n;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static bool Inside(ReadOnlySpan<Vector2> hull, Vector2 p)
    {
        if (hull.Length < 3) return false;
        for (int i = 0; i < hull.Length; i++)
            if (Cross(hull[i], hull[(i + 1) % hull.Length], p) < 0f) return false;
        return true;
    }

    /// <summary>A clip-space point on the window, in UI pixels (origin bottom-left).</summary>
    private static Vector2 OnScreen(Vector4 clip, int width, int height) =>
        new((clip.X / clip.W * 0.5f + 0.5f) * width, (clip.Y / clip.W * 0.5f + 0.5f) * height);

    /// <summary>The whole pixels of <paramref name="r"/> inside the window; null when not one is left.</summary>
    private UiRect? Clipped(UiRect r)
    {
        float x0 = MathF.Max(0f, MathF.Ceiling(r.X)), y0 = MathF.Max(0f, MathF.Ceiling(r.Y));
        float x1 = MathF.Min(width, MathF.Floor(r.XMax)), y1 = MathF.Min(height, MathF.Floor(r.YMax));
        return x1 - x0 < 1f || y1 - y0 < 1f ? null : new UiRect(x0, y0, x1 - x0, y1 - y0);
    }

    private bool BigEnough(UiRect r) => r.Width * r.Height >= MinHoleShare * width * height;

    /// <summary>
    /// Cuts a hole of the whole pixels inside <paramref name="r"/> and the window (so a band never leaves a pixel of the
    /// scene undrawn) when that is big enough; the hole, else null.
    /// </summary>
    private UiRect? TryCut(UiRect r, float depth, Bounds solid = default, Vector3 eye = default)
    {
        if (Clipped(r) is not { } hole || !BigEnough(hole)) return null;
        float x0 = hole.X, y0 = hole.Y, x1 = hole.XMax, y1 = hole.YMax;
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

    /// <summary>
    /// True when the box lies wholly inside the hole of a solid box it is wholly behind (or past a face of, for its world
    /// box <paramref name="world"/>): every line of sight to it meets the solid first, so nothing of it would show.
    /// </summary>
    public bool Behind(ScreenBox box, Bounds world)
    {
        if (!box.Known) return false;
        foreach (var cut in cuts)
        {
            if (cut.Depth == float.NegativeInfinity) continue;
            var r = cut.Rect;
            if (box.X0 < r.X || box.X1 > r.XMax || box.Y0 < r.Y || box.Y1 > r.YMax) continue;
            if (box.Near > cut.Depth || Beyond(cut.Solid, world, cut.Eye)) return true;
        }
        return false;
    }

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
        Span<Vector2> p = stackalloc Vector2[8];
        float near = float.MaxValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
            if (!(clip.W > 1e-4f)) return default;
            near = MathF.Min(near, clip.W);
            p[i] = OnScreen(clip, width, height);
        }
        return ScreenBox.Round(p) with { Near = near };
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

    /// <summary>The smallest box round the points.</summary>
    public static ScreenBox Round(ReadOnlySpan<Vector2> points)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var q in points)
        {
            x0 = MathF.Min(x0, q.X);
            x1 = MathF.Max(x1, q.X);
            y0 = MathF.Min(y0, q.Y);
            y1 = MathF.Max(y1, q.Y);
        }
        return new ScreenBox(x0, y0, x1, y1, true);
    }

    /// <summary>The smallest box holding both.</summary>
    public ScreenBox Union(ScreenBox other) =>
        !Known || !other.Known ? default : new ScreenBox(MathF.Min(X0, other.X0), MathF.Min(Y0, other.Y0), MathF.Max(X1, other.X1), MathF.Max(Y1, other.Y1), true, MathF.Min(Near, other.Near));
}
