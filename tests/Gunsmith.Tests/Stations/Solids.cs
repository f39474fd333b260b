using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Tests.Stations;

/// <summary>Does a posed mesh reach into solid boxes: its triangles in the world against boxes, and how near it comes to a point.</summary>
internal static class Solids
{
    /// <summary>Every triangle of every mesh under <paramref name="thing"/> (or of its own mesh only), in world space.</summary>
    public static List<(Vector3 A, Vector3 B, Vector3 C)> WorldTriangles(GameObject thing, bool ownOnly = false)
    {
        var found = new List<(Vector3, Vector3, Vector3)>();
        foreach (var filter in ownOnly ? thing.GetComponents<MeshFilter>() : thing.GetComponentsInChildren<MeshFilter>())
        {
            if (filter.sharedMesh is not { } mesh) continue;
            var m = filter.Transform.LocalToWorldMatrix;
            var v = mesh.Vertices;
            var t = mesh.Triangles;
            for (int i = 0; i + 2 < t.Length; i += 3)
                found.Add((Vector3.Transform(v[t[i]], m), Vector3.Transform(v[t[i + 1]], m), Vector3.Transform(v[t[i + 2]], m)));
        }
        return found;
    }

    /// <summary>The boxes (each shrunk by <paramref name="slack"/> on every side) that some triangle reaches into.</summary>
    public static List<Bounds> Entered(List<(Vector3 A, Vector3 B, Vector3 C)> triangles, IEnumerable<Bounds> boxes, float slack = 0.001f)
    {
        var entered = new List<Bounds>();
        foreach (var box in boxes)
        {
            var inner = new Bounds(box.Center, Vector3.Max(Vector3.Zero, box.Size - new Vector3(2 * slack)));
            if (triangles.Any(t => Overlaps(t, inner))) entered.Add(box);
        }
        return entered;
    }

    /// <summary>
    /// The points lying inside the convex mesh of <paramref name="solid"/> itself (a cylinder, a box; not its
    /// children), deeper than <paramref name="slack"/> under each of its faces.
    /// </summary>
    public static List<Vector3> InsideConvex(GameObject solid, IEnumerable<Vector3> points, float slack = 0.001f)
    {
        var faces = WorldTriangles(solid, ownOnly: true);
        var all = faces.SelectMany(f => new[] { f.A, f.B, f.C }).ToList();
        var middle = all.Aggregate(Vector3.Zero, (s, v) => s + v) / all.Count;
        var planes = new List<(Vector3 N, float D)>();
        foreach (var (a, b, c) in faces)
        {
            var n = Vector3.Cross(b - a, c - a);
            if (n.LengthSquared() < 1e-16f) continue;
            n = Vector3.Normalize(n);
            if (Vector3.Dot(n, a - middle) < 0) n = -n;
            planes.Add((n, Vector3.Dot(n, a)));
        }
        var box = new Bounds(middle, Vector3.Zero);
        foreach (var v in all) box.Encapsulate(new Bounds(v, Vector3.Zero));
        return points.Where(p => p.X > box.Min.X && p.X < box.Max.X && p.Y > box.Min.Y && p.Y < box.Max.Y && p.Z > box.Min.Z && p.Z < box.Max.Z
            && planes.All(pl => Vector3.Dot(pl.N, p) - pl.D < -slack)).ToList();
    }

    /// <summary>How near the triangles come to <paramref name="point"/>.</summary>
    public static float Distance(List<(Vector3 A, Vector3 B, Vector3 C)> triangles, Vector3 point) =>
        triangles.Count == 0 ? float.PositiveInfinity : triangles.Min(t => Vector3.Distance(point, Closest(point, t.A, t.B, t.C)));

    // Separating axes: the box's three, the triangle's normal and the nine edge crossings.
    private static bool Overlaps((Vector3 A, Vector3 B, Vector3 C) t, Bounds box)
    {
        var h = box.Size / 2f;
        Vector3 a = t.A - box.Center, b = t.B - box.Center, c = t.C - box.Center;
        if (MathF.Max(a.X, MathF.Max(b.X, c.X)) < -h.X || MathF.Min(a.X, MathF.Min(b.X, c.X)) > h.X) return false;
        if (MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < -h.Y || MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) > h.Y) return false;
        if (MathF.Max(a.Z, MathF.Max(b.Z, c.Z)) < -h.Z || MathF.Min(a.Z, MathF.Min(b.Z, c.Z)) > h.Z) return false;
        var edges = new[] { b - a, c - b, a - c };
        if (!Overlap(Vector3.Cross(edges[0], edges[1]), a, b, c, h)) return false;
        foreach (var e in edges)
            foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
                if (!Overlap(Vector3.Cross(e, axis), a, b, c, h)) return false;
        return true;
    }

    private static bool Overlap(Vector3 axis, Vector3 a, Vector3 b, Vector3 c, Vector3 h)
    {
        if (axis.LengthSquared() < 1e-14f) return true;
        float pa = Vector3.Dot(axis, a), pb = Vector3.Dot(axis, b), pc = Vector3.Dot(axis, c);
        float r = h.X * MathF.Abs(axis.X) + h.Y * MathF.Abs(axis.Y) + h.Z * MathF.Abs(axis.Z);
        return !(MathF.Min(pa, MathF.Min(pb, pc)) > r || MathF.Max(pa, MathF.Max(pb, pc)) < -r);
    }

    // The nearest point of a triangle, by the regions of its corners, edges and face.
    private static Vector3 Closest(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0) return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3) return b;
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6) return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0) return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0) return b + (c - b) * ((d4 - d3) / (d4 - d3 + d5 - d6));
        float denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }
}
