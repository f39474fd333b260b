using System.Numerics;

namespace Gunsmith.Platform.Graphics;

/// <summary>
/// One piece of a built surface that is laid out flat in the texture: placed positions, normals and a layout in
/// surface units (metres), so one density gives every chart the same texel size. Packing gives it a corner, a quarter
/// turn and that density; the texture coordinate of a layout point follows from them.
/// </summary>
public sealed class MeshChart
{
    internal readonly List<Vector3> Positions = new();
    internal readonly List<Vector3> Normals = new();
    internal readonly List<Vector2> Layout = new();
    internal readonly List<int> Triangles = new();

    internal MeshChart(int primitive, ChartShape shape = ChartShape.Face)
    {
        Primitive = primitive;
        Shape = shape;
    }

    /// <summary>Index of the primitive that made the chart, in the order primitives were added to the builder.</summary>
    public int Primitive { get; }

    /// <summary>What the chart covers: a flat face, a wrapped side, a profile cap.</summary>
    public ChartShape Shape { get; }

    /// <summary>Width and height of the layout in metres.</summary>
    public Vector2 Size { get; internal set; }

    public float Width => Size.X;

    public float Height => Size.Y;

    public int VertexCount => Positions.Count;

    /// <summary>Outline of a profile cap in layout metres (null for rectangles); used to shade along real edges.</summary>
    public IReadOnlyList<Vector2>? Outline { get; internal set; }

    /// <summary>Outward direction of a flat chart (zero for curved ones).</summary>
    public Vector3 Facing { get; internal set; }

    /// <summary>Direction of the layout's first axis on a flat chart.</summary>
    public Vector3 UAxis { get; internal set; }

    /// <summary>True for the side of a cylinder: its left and right edges meet, so they are not drawn as edges.</summary>
    public bool WrapsAround { get; internal set; }

    /// <summary>The finish its caller paints on the chart (the game keeps its surface kinds here).</summary>
    public int Finish { get; set; }

    /// <summary>True for the floor and walls of a pocket or hole, which sit in their part's shadow.</summary>
    public bool Recessed { get; internal set; }

    /// <summary>Marking text stamped on this chart, or null.</summary>
    public string? Label { get; set; }

    /// <summary>Turned a quarter for packing, so the layout's first axis runs along the texture's columns.</summary>
    public bool Turned { get; internal set; }

    /// <summary>Lower-left corner of the chart's rectangle after packing, in texels (texture units for a 0..1 layout).</summary>
    public Vector2 Corner { get; internal set; }

    /// <summary>Texels (or texture units) per metre after packing.</summary>
    public float TexelsPerMetre { get; internal set; }

    public int TexelX => (int)Corner.X;

    public int TexelY => (int)Corner.Y;

    public int TexelWidth => (int)MathF.Ceiling((Turned ? Height : Width) * TexelsPerMetre);

    public int TexelHeight => (int)MathF.Ceiling((Turned ? Width : Height) * TexelsPerMetre);

    internal float SurfaceArea
    {
        get
        {
            float a = 0;
            for (int i = 0; i + 2 < Triangles.Count; i += 3)
            {
                var p = Positions[Triangles[i]];
                a += Vector3.Cross(Positions[Triangles[i + 1]] - p, Positions[Triangles[i + 2]] - p).Length() * 0.5f;
            }
            return a;
        }
    }

    /// <summary>Footprint in the texture before scaling, after any quarter turn.</summary>
    internal Vector2 Footprint => Turned ? new Vector2(Size.Y, Size.X) : Size;

    /// <summary>Texel position (fractional) of a point given in layout metres.</summary>
    public Vector2 ToTexel(float u, float v) =>
        Turned
            ? new(Corner.X + (Height - v) * TexelsPerMetre, Corner.Y + u * TexelsPerMetre)
            : new(Corner.X + u * TexelsPerMetre, Corner.Y + v * TexelsPerMetre);

    /// <summary>Layout metres of a texel centre; the inverse of <see cref="ToTexel"/>.</summary>
    public Vector2 FromTexel(float x, float y) =>
        Turned
            ? new((y - Corner.Y) / TexelsPerMetre, Height - (x - Corner.X) / TexelsPerMetre)
            : new((x - Corner.X) / TexelsPerMetre, (y - Corner.Y) / TexelsPerMetre);

    internal int AddVertex(Vector3 position, Vector3 normal, Vector2 layout)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Layout.Add(layout);
        return Positions.Count - 1;
    }

    /// <summary>Moves the layout so its lower-left corner is at the origin.</summary>
    internal void Normalise()
    {
        if (Layout.Count == 0) return;
        var min = Layout[0];
        var max = Layout[0];
        foreach (var p in Layout)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        for (int i = 0; i < Layout.Count; i++) Layout[i] -= min;
        Size = max - min;
    }

    /// <summary>
    /// This chart cut across its long side into equal slabs no longer than <paramref name="maxLength"/>, so a long
    /// strip (a barrel, a rail) does not force the whole atlas to a small scale. Attributes are interpolated along
    /// the cuts, which keeps every triangle flat and its layout true to length.
    /// </summary>
    internal IEnumerable<MeshChart> Split(float maxLength)
    {
        int axis = Size.X >= Size.Y ? 0 : 1;
        float length = axis == 0 ? Size.X : Size.Y;
        int pieces = maxLength > 0 ? (int)MathF.Ceiling(length / maxLength - 1e-4f) : 1;
        if (pieces <= 1 || pieces > 64)
        {
            yield return this;
            yield break;
        }
        float step = length / pieces;
        var poly = new List<CutPoint>(8);
        var next = new List<CutPoint>(8);
        for (int s = 0; s < pieces; s++)
        {
            float lo = s * step, hi = s == pieces - 1 ? float.PositiveInfinity : (s + 1) * step;
            if (s == 0) lo = float.NegativeInfinity;
            var piece = new MeshChart(Primitive, Shape) { Finish = Finish, Recessed = Recessed };
            for (int t = 0; t + 2 < Triangles.Count; t += 3)
            {
                poly.Clear();
                for (int k = 0; k < 3; k++) poly.Add(CornerOf(Triangles[t + k]));
                Clip(poly, next, axis, lo, keepAbove: true);
                Clip(next, poly, axis, hi, keepAbove: false);
                if (poly.Count < 3) continue;
                int first = piece.Positions.Count;
                foreach (var c in poly) piece.AddVertex(c.Position, c.Normal, c.Layout);
                for (int k = 1; k + 1 < poly.Count; k++) piece.Triangles.AddRange(new[] { first, first + k, first + k + 1 });
            }
            if (piece.Triangles.Count == 0) continue;
            piece.Normalise();
            yield return piece;
        }
    }

    private CutPoint CornerOf(int i) => new(Positions[i], Normals[i], Layout[i]);

    // One side of an axis-aligned line in layout space (Sutherland–Hodgman on a convex polygon).
    private static void Clip(List<CutPoint> input, List<CutPoint> output, int axis, float at, bool keepAbove)
    {
        output.Clear();
        if (float.IsInfinity(at)) { output.AddRange(input); return; }
        for (int i = 0; i < input.Count; i++)
        {
            var a = input[i];
            var b = input[(i + 1) % input.Count];
            float da = (axis == 0 ? a.Layout.X : a.Layout.Y) - at;
            float db = (axis == 0 ? b.Layout.X : b.Layout.Y) - at;
            if (!keepAbove) { da = -da; db = -db; }
            if (da >= 0) output.Add(a);
            if ((da >= 0) != (db >= 0))
            {
                float f = da / (da - db);
                output.Add(new CutPoint(
                    Vector3.Lerp(a.Position, b.Position, f),
                    Vector3.Normalize(Vector3.Lerp(a.Normal, b.Normal, f)),
                    Vector2.Lerp(a.Layout, b.Layout, f)));
            }
        }
    }

    private readonly record struct CutPoint(Vector3 Position, Vector3 Normal, Vector2 Layout);
}
