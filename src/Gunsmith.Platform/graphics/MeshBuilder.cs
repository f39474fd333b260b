using System.Numerics;

namespace Gunsmith.Platform.Graphics;

/// <summary>
/// Composes a mesh from primitives (placed boxes, cylinders, bevelled and tapered boxes and polygons; quads, frusta,
/// tubes and bevelled profile prisms given in the builder's own frame) and lays its texture out without overlaps:
/// every flat face, unrolled side and cap is a chart, and all charts get one density, so one texel covers the same
/// surface everywhere. A mesh either gets a texture of its own (<see cref="Build"/>: charts packed into the 0..1
/// square, long strips cut first) or shares one image with other meshes (<see cref="UvAtlas.PackTexels"/> over their
/// <see cref="Charts"/>, then <see cref="ToMesh"/>). Triangles wind clockwise seen from outside: cross(b - a, c - a)
/// points out of the surface.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<MeshChart> charts = new();
    private readonly List<UvIsland> islands = new();
    private int primitives;

    /// <param name="padding">Gap between islands and to the border, in texture units (2 texels of a 512 texture by default).</param>
    public MeshBuilder(float padding = 2f / 512f)
    {
        Padding = padding;
    }

    /// <summary>Gap between islands in <see cref="Build"/>; it is halved when the islands would not otherwise fit.</summary>
    public float Padding { get; set; }

    /// <summary>Number of primitives added so far.</summary>
    public int PrimitiveCount => primitives;

    /// <summary>The charts in the order they were added.</summary>
    public IReadOnlyList<MeshChart> Charts => charts;

    /// <summary>The islands of the last <see cref="Build"/>.</summary>
    public IReadOnlyList<UvIsland> Islands => islands;

    /// <summary>Surface units to texture units in the last <see cref="Build"/>.</summary>
    public float TexelScale { get; private set; }

    public int VertexCount => charts.Sum(c => c.VertexCount);

    /// <summary>Surface area in square metres, summed over the triangles.</summary>
    public float Area
    {
        get
        {
            float a = 0;
            foreach (var c in charts)
            {
                var p = c.Positions;
                var t = c.Triangles;
                for (int i = 0; i < t.Count; i += 3) a += Vector3.Cross(p[t[i + 1]] - p[t[i]], p[t[i + 2]] - p[t[i]]).Length() * 0.5f;
            }
            return a;
        }
    }

    /// <summary>A placement from position, Euler degrees and scale (scale, then rotation, then translation).</summary>
    public static Matrix4x4 Place(Vector3 position, Vector3 eulerDegrees = default, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(MathUtil.Euler(eulerDegrees)) * Matrix4x4.CreateTranslation(position);

    /// <summary>A one-primitive box mesh.</summary>
    public static Mesh Box(Vector3 size, string name = "box") => new MeshBuilder().AddBox(size, Matrix4x4.Identity).Build(name);

    /// <summary>A one-primitive cylinder mesh along Y.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, string name = "cylinder") =>
        new MeshBuilder().AddCylinder(radius, height, Matrix4x4.Identity, segments).Build(name);

    /// <summary>Packs the charts into a texture of the mesh's own and returns the merged mesh; the builder can be built again after more additions.</summary>
    public Mesh Build(string name = "")
    {
        // Strips longer than the side of a square holding all the surface are cut into pieces first.
        float total = charts.Sum(c => c.Size.X * c.Size.Y);
        var pieces = charts.SelectMany(c => c.Split(MathF.Sqrt(total))).ToList();
        float padding = Padding;
        float scale = UvAtlas.Pack(pieces, ref padding);
        TexelScale = scale;
        islands.Clear();
        foreach (var c in pieces)
        {
            c.TexelsPerMetre = scale;
            islands.Add(new UvIsland(c.Primitive, c.Corner, c.Corner + c.Footprint * scale, c.SurfaceArea));
        }
        return Emit(name, pieces, 1f, frame: null, Vector3.Zero);
    }

    /// <summary>
    /// The mesh in another frame, its charts already packed into a <paramref name="textureSize"/>-texel image: each
    /// point is mapped by <paramref name="toMesh"/> after subtracting <paramref name="pivot"/>.
    /// </summary>
    public Mesh ToMesh(string name, Matrix4x4 toMesh, Vector3 pivot, int textureSize) => Emit(name, charts, textureSize, toMesh, pivot);

    /// <summary>Axis-aligned bounds of the points in the builder's frame.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var c in charts)
            foreach (var p in c.Positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        return (min, max);
    }

    /// <summary>Every triangle with its chart and layout coordinates in metres, for texture baking and tests.</summary>
    public IEnumerable<(MeshChart Chart, Vector2 A, Vector2 B, Vector2 C)> ChartTriangles()
    {
        foreach (var c in charts)
            for (int i = 0; i < c.Triangles.Count; i += 3)
                yield return (c, c.Layout[c.Triangles[i]], c.Layout[c.Triangles[i + 1]], c.Layout[c.Triangles[i + 2]]);
    }

    // The charts' vertices in order, a frame change renormalising the normals. Every triangle's front is the side its
    // normals point to, whichever way a primitive wound it and even when the frame mirrors.
    private static Mesh Emit(string name, IReadOnlyList<MeshChart> source, float extent, Matrix4x4? frame, Vector3 pivot)
    {
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        foreach (var c in source)
        {
            int first = verts.Count;
            for (int i = 0; i < c.Positions.Count; i++)
            {
                if (frame is { } m)
                {
                    verts.Add(Vector3.Transform(c.Positions[i] - pivot, m));
                    normals.Add(Vector3.Normalize(Vector3.TransformNormal(c.Normals[i], m)));
                }
                else
                {
                    verts.Add(c.Positions[i]);
                    normals.Add(c.Normals[i]);
                }
                uvs.Add(c.ToTexel(c.Layout[i].X, c.Layout[i].Y) / extent);
            }
            foreach (var t in c.Triangles) tris.Add(first + t);
        }
        for (int i = 0; i < tris.Count; i += 3)
        {
            var f = Vector3.Cross(verts[tris[i + 1]] - verts[tris[i]], verts[tris[i + 2]] - verts[tris[i]]);
            var n = normals[tris[i]] + normals[tris[i + 1]] + normals[tris[i + 2]];
            if (Vector3.Dot(f, n) < 0) (tris[i + 1], tris[i + 2]) = (tris[i + 2], tris[i + 1]);
        }
        return new Mesh(name) { Vertices = verts.ToArray(), Normals = normals.ToArray(), UV = uvs.ToArray(), Triangles = tris.ToArray() };
    }
}
