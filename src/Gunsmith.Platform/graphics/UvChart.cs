using System.Numerics;

namespace Gunsmith.Platform.Graphics;

/// <summary>
/// One piece of surface being built: placed positions, normals and a flat layout in surface units (so one global
/// scale gives every chart the same texel density).
/// </summary>
internal sealed class UvChart
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> Layout = new();
    public readonly List<int> Triangles = new();

    public UvChart(int primitive)
    {
        Primitive = primitive;
    }

    public int Primitive { get; }

    /// <summary>Width and height of the layout after <see cref="Normalise"/>.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Turned a quarter so its long side runs along u.</summary>
    public bool Rotated { get; set; }

    /// <summary>Placed in the atlas at this corner (in atlas units).</summary>
    public Vector2 Offset { get; set; }

    public float SurfaceArea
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

    /// <summary>Footprint in the atlas before scaling, after any quarter turn.</summary>
    public Vector2 Footprint => Rotated ? new Vector2(Size.Y, Size.X) : Size;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 layout)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Layout.Add(layout);
        return Positions.Count - 1;
    }

    /// <summary>Moves the layout so its lower-left corner is at the origin.</summary>
    public void Normalise()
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

    /// <summary>The texture coordinate of a layout point once scaled and placed.</summary>
    public Vector2 ToAtlas(Vector2 layout, float scale)
    {
        // A quarter turn (not a mirror), so painted detail keeps its handedness.
        var p = Rotated ? new Vector2(Size.Y - layout.Y, layout.X) : layout;
        return Offset + p * scale;
    }

    /// <summary>
    /// This chart cut across its long side into equal slabs no longer than <paramref name="maxLength"/>, so a long
    /// strip (a barrel, a rail) does not force the whole atlas to a small scale. Attributes are interpolated along
    /// the cuts, which keeps every triangle flat and its layout true to length.
    /// </summary>
    public IEnumerable<UvChart> Split(float maxLength)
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
        var poly = new List<Corner>(8);
        var next = new List<Corner>(8);
        for (int s = 0; s < pieces; s++)
        {
            float lo = s * step, hi = s == pieces - 1 ? float.PositiveInfinity : (s + 1) * step;
            if (s == 0) lo = float.NegativeInfinity;
            var piece = new UvChart(Primitive);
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

    private Corner CornerOf(int i) => new(Positions[i], Normals[i], Layout[i]);

    // One side of an axis-aligned line in layout space (Sutherland–Hodgman on a convex polygon).
    private static void Clip(List<Corner> input, List<Corner> output, int axis, float at, bool keepAbove)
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
                output.Add(new Corner(
                    Vector3.Lerp(a.Position, b.Position, f),
                    Vector3.Normalize(Vector3.Lerp(a.Normal, b.Normal, f)),
                    Vector2.Lerp(a.Layout, b.Layout, f)));
            }
        }
    }

    private readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 Layout);
}
