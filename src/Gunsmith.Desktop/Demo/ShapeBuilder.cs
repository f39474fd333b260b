/*
 * Collects vertices and triangle indices in four lists that each Box or Cylinder call appends to
 * and Build copies into a mesh. Every shape notes the current vertex count first and offsets its
 * indices by it, so shapes can be chained in any order. Coordinates are baked in as given, with no
 * transform kept per shape.
 */
using System.Numerics;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Desktop.Demo;

/// <summary>Merges boxes and cylinders into one mesh for the host's test scene; each face gets its own 0..1 texture square.</summary>
public sealed class ShapeBuilder
{
    /// <summary>
    /// Positions, normals and uv run in parallel, one entry per vertex, so a vertex must be added
    /// to all three; triangles holds indices into them.
    /// </summary>
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uv = new();
    private readonly List<int> triangles = new();

    /// <summary>Texture repeats per unit of length on box faces.</summary>
    public float UvScale { get; set; } = 1f;

    /// <summary>
    /// Faces share no corners, giving 24 vertices, so that each keeps a flat normal. The rotation
    /// turns the box about its own centre.
    /// </summary>
    public ShapeBuilder Box(Vector3 centre, Vector3 size, Quaternion? rotation = null)
    {
        var q = rotation ?? Quaternion.Identity;
        var h = size / 2f;
        // Each face: normal, then its right and up as seen from outside (left-handed), so images read the right way round.
        (Vector3 n, Vector3 u, Vector3 v)[] faces =
        {
            (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
            (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        };
        foreach (var (n, u, v) in faces)
        {
            var c = n * h;
            float hu = MathF.Abs(Vector3.Dot(u, h)), hv = MathF.Abs(Vector3.Dot(v, h));
            var o = positions.Count;
            for (int k = 0; k < 4; k++)
            {
                // Corners go round the face: k = 0..3 gives (-,-), (+,-), (+,+), (-,+), the order
                // Quad relies on.
                float su = k is 1 or 2 ? 1 : -1, sv = k >= 2 ? 1 : -1;
                var p = c + u * (su * hu) + v * (sv * hv);
                positions.Add(centre + Vector3.Transform(p, q));
                normals.Add(Vector3.Transform(n, q));
                // Runs from 0 to edge length times UvScale: an edge of 2 at scale 1 spans 0..2.
                uv.Add(new Vector2((su * 0.5f + 0.5f) * hu * 2f * UvScale, (sv * 0.5f + 0.5f) * hv * 2f * UvScale));
            }
            Quad(o);
        }
        return this;
    }

    /// <summary>A closed cylinder from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public ShapeBuilder Cylinder(Vector3 a, Vector3 b, float radius, int segments = 24)
    {
        var axis = Vector3.Normalize(b - a);
        // Crossing with a nearly parallel vector gives almost zero, which cannot be normalised, so
        // a steep axis is crossed with X instead. Coincident ends leave no axis at all.
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var up = Vector3.Cross(side, axis);
        float len = Vector3.Distance(a, b);
        int start = positions.Count;
        // One extra pair repeats the first position, so U ends at the full circumference instead
        // of running back to 0 across the last segment.
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments, ang = t * MathF.Tau;
            var n = side * MathF.Cos(ang) + up * MathF.Sin(ang);
            positions.Add(a + n * radius); normals.Add(n); uv.Add(new Vector2(t * MathF.Tau * radius * UvScale, 0));
            positions.Add(b + n * radius); normals.Add(n); uv.Add(new Vector2(t * MathF.Tau * radius * UvScale, len * UvScale));
        }
        for (int i = 0; i < segments; i++)
        {
            // Even offsets lie on the ring at a, odd ones at b; o + 2 and o + 3 are the next pair
            // round.
            int o = start + i * 2;
            triangles.AddRange(new[] { o, o + 3, o + 1, o, o + 2, o + 3 });
        }
        Cap(a, -axis, side, up, radius, segments);
        Cap(b, axis, side, up, radius, segments);
        return this;
    }

    /// <summary>
    /// The lists are not cleared, so a later Build also includes the earlier shapes.
    /// </summary>
    public Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = positions.ToArray(),
            Normals = normals.ToArray(),
            UV = uv.ToArray(),
            Triangles = triangles.ToArray(),
        };
        return mesh;
    }

    /// <summary>
    /// Adds its own rim vertices, since the wall's have radial normals. The texture is a disc
    /// inscribed in the 0..1 square, whatever UvScale says.
    /// </summary>
    private void Cap(Vector3 centre, Vector3 n, Vector3 side, Vector3 up, float radius, int segments)
    {
        int c = positions.Count;
        positions.Add(centre); normals.Add(n); uv.Add(new Vector2(0.5f, 0.5f));
        for (int i = 0; i <= segments; i++)
        {
            float ang = i / (float)segments * MathF.Tau;
            var d = side * MathF.Cos(ang) + up * MathF.Sin(ang);
            positions.Add(centre + d * radius); normals.Add(n);
            uv.Add(new Vector2(0.5f + 0.5f * MathF.Cos(ang), 0.5f + 0.5f * MathF.Sin(ang)));
        }
        // The centre is c and the rim starts at c + 1; its repeated last vertex closes the fan
        // without wrapping the index.
        for (int i = 0; i < segments; i++) triangles.AddRange(new[] { c, c + 2 + i, c + 1 + i });
    }

    // The engine's winding: cross(b - a, c - a) points out of the surface, as Mesh.RecalculateNormals assumes.
    private void Quad(int o) => triangles.AddRange(new[] { o, o + 2, o + 1, o, o + 3, o + 2 });
}
