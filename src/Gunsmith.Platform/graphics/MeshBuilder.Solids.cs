using System.Numerics;

namespace Gunsmith.Platform.Graphics;

// Placed solids: boxes, tapered and bevelled boxes, cylinders and flat polygons, each flat face one chart laid out on
// its own plane, so the layout keeps true lengths.
public sealed partial class MeshBuilder
{
    /// <summary>A box of <paramref name="size"/> centred on the origin.</summary>
    public MeshBuilder AddBox(Vector3 size, Matrix4x4 placement)
    {
        var h = Vector3.Abs(size) * 0.5f;
        return AddTaperedBox(new Vector2(h.X * 2, h.Z * 2), new Vector2(h.X * 2, h.Z * 2), h.Y * 2, placement);
    }

    /// <summary>
    /// A box whose bottom (at -height/2) is <paramref name="bottom"/> wide in x and z and whose top is
    /// <paramref name="top"/>; a zero top side makes a wedge.
    /// </summary>
    public MeshBuilder AddTaperedBox(Vector2 bottom, Vector2 top, float height, Matrix4x4 placement)
    {
        int id = primitives++;
        float y = MathF.Abs(height) * 0.5f;
        var b = Vector2.Abs(bottom) * 0.5f;
        var t = Vector2.Abs(top) * 0.5f;
        Vector3 B(float sx, float sz) => new(sx * b.X, -y, sz * b.Y);
        Vector3 T(float sx, float sz) => new(sx * t.X, y, sz * t.Y);
        var centre = Vector3.Transform(Vector3.Zero, placement);
        // Each face: corners in order around it, u along the first edge.
        Face(id, placement, centre, B(-1, -1), B(1, -1), T(1, -1), T(-1, -1)); // front (-z)
        Face(id, placement, centre, B(1, -1), B(1, 1), T(1, 1), T(1, -1));     // right (+x)
        Face(id, placement, centre, B(1, 1), B(-1, 1), T(-1, 1), T(1, 1));     // back (+z)
        Face(id, placement, centre, B(-1, 1), B(-1, -1), T(-1, -1), T(-1, 1)); // left (-x)
        Face(id, placement, centre, T(-1, -1), T(1, -1), T(1, 1), T(-1, 1));   // top
        Face(id, placement, centre, B(-1, 1), B(1, 1), B(1, -1), B(-1, -1));   // bottom
        return this;
    }

    /// <summary>A box with its edges and corners cut off at 45 degrees by <paramref name="bevel"/>.</summary>
    public MeshBuilder AddBevelledBox(Vector3 size, float bevel, Matrix4x4 placement)
    {
        var s = Vector3.Abs(size) * 0.5f;
        float bv = Math.Clamp(bevel, 0f, MathF.Min(s.X, MathF.Min(s.Y, s.Z)) * 0.999f);
        if (bv <= 0) return AddBox(size, placement);
        int id = primitives++;
        var e = s - new Vector3(bv);
        var centre = Vector3.Transform(Vector3.Zero, placement);

        // Point on the face of axis `a` (sign sa) at inner coordinates along the other axes.
        Vector3 P(int a, float sa, Vector3 signs)
        {
            var p = e * signs;
            p[a] = sa * s[a];
            return p;
        }

        for (int a = 0; a < 3; a++)
            for (int sign = -1; sign <= 1; sign += 2)
            {
                int u = (a + 1) % 3, v = (a + 2) % 3;
                var corners = new Vector3[4];
                for (int k = 0; k < 4; k++)
                {
                    var signs = Vector3.Zero;
                    signs[u] = k is 0 or 3 ? -1 : 1;
                    signs[v] = k is 0 or 1 ? -1 : 1;
                    corners[k] = P(a, sign, signs);
                }
                Face(id, placement, centre, corners);
            }

        // Edge strips: along axis k, between the faces of axes i and j.
        for (int k = 0; k < 3; k++)
        {
            int i = (k + 1) % 3, j = (k + 2) % 3;
            for (int si = -1; si <= 1; si += 2)
                for (int sj = -1; sj <= 1; sj += 2)
                {
                    var lo = Vector3.Zero;
                    lo[i] = si; lo[j] = sj; lo[k] = -1;
                    var hi = lo;
                    hi[k] = 1;
                    Face(id, placement, centre, P(i, si, lo), P(i, si, hi), P(j, sj, hi), P(j, sj, lo));
                }
        }

        // Corner triangles.
        for (int c = 0; c < 8; c++)
        {
            var signs = new Vector3((c & 1) == 0 ? -1 : 1, (c & 2) == 0 ? -1 : 1, (c & 4) == 0 ? -1 : 1);
            Face(id, placement, centre, P(0, signs.X, signs), P(1, signs.Y, signs), P(2, signs.Z, signs));
        }
        return this;
    }

    /// <summary>A closed cylinder along Y, centred on the origin: an unrolled side and two round caps.</summary>
    public MeshBuilder AddCylinder(float radius, float height, Matrix4x4 placement, int segments = 24)
    {
        int id = primitives++;
        segments = Math.Clamp(segments, 3, 256);
        float r = MathF.Abs(radius), y = MathF.Abs(height) * 0.5f;
        var centre = Vector3.Transform(Vector3.Zero, placement);
        Matrix4x4.Invert(placement, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        bool mirrored = placement.GetDeterminant() < 0;

        var side = new MeshChart(id, ChartShape.Side) { WrapsAround = true };
        var bottom = new Vector3[segments + 1];
        var top = new Vector3[segments + 1];
        var ring = new Vector3[segments + 1];
        for (int k = 0; k <= segments; k++)
        {
            float a = 2 * MathF.PI * (k % segments) / segments;
            ring[k] = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            bottom[k] = Vector3.Transform(new Vector3(ring[k].X * r, -y, ring[k].Z * r), placement);
            top[k] = Vector3.Transform(new Vector3(ring[k].X * r, y, ring[k].Z * r), placement);
        }
        float length = 0, tall = Vector3.Distance(bottom[0], top[0]);
        for (int k = 0; k <= segments; k++)
        {
            if (k > 0) length += (Vector3.Distance(bottom[k], bottom[k - 1]) + Vector3.Distance(top[k], top[k - 1])) * 0.5f;
            var n = Vector3.TransformNormal(ring[k], normalMatrix);
            n = n.LengthSquared() > 0 ? Vector3.Normalize(n) : ring[k];
            side.AddVertex(bottom[k], n, new Vector2(length, 0));
            side.AddVertex(top[k], n, new Vector2(length, tall));
        }
        for (int k = 0; k < segments; k++)
        {
            int b0 = k * 2, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
            Triangle(side, mirrored, b0, t0, b1);
            Triangle(side, mirrored, b1, t0, t1);
        }
        if (side.SurfaceArea > 0) { side.Normalise(); charts.Add(side); }

        var capTop = new Vector3[segments];
        var capBottom = new Vector3[segments];
        for (int k = 0; k < segments; k++)
        {
            capTop[k] = new Vector3(ring[k].X * r, y, ring[k].Z * r);
            capBottom[k] = new Vector3(ring[segments - 1 - k].X * r, -y, ring[segments - 1 - k].Z * r);
        }
        Face(id, placement, centre, capTop);
        Face(id, placement, centre, capBottom);
        return this;
    }

    /// <summary>A flat convex polygon given in local corners, placed; its front is the side facing away from <paramref name="inside"/>.</summary>
    public MeshBuilder AddPolygon(IReadOnlyList<Vector3> corners, Vector3 inside, Matrix4x4 placement)
    {
        int id = primitives++;
        Face(id, placement, Vector3.Transform(inside, placement), corners.ToArray());
        return this;
    }

    private static void Triangle(MeshChart chart, bool flip, int a, int b, int c)
    {
        if (flip) chart.Triangles.AddRange(new[] { a, c, b });
        else chart.Triangles.AddRange(new[] { a, b, c });
    }

    // A flat convex polygon as one island: projected onto its own plane, so the layout keeps true lengths.
    private void Face(int primitive, Matrix4x4 placement, Vector3 placedCentre, params Vector3[] local)
    {
        // Corners that coincide (a tapered side meeting at a ridge) collapse into one.
        var placed = new List<Vector3>(local.Length);
        foreach (var l in local)
        {
            var q = Vector3.Transform(l, placement);
            if (placed.Count == 0 || Vector3.DistanceSquared(placed[^1], q) > 1e-14f) placed.Add(q);
        }
        while (placed.Count > 1 && Vector3.DistanceSquared(placed[0], placed[^1]) <= 1e-14f) placed.RemoveAt(placed.Count - 1);
        if (placed.Count < 3) return;
        var p = placed.ToArray();
        var normal = Vector3.Zero;
        var mid = Vector3.Zero;
        for (int i = 0; i < p.Length; i++)
        {
            normal += Vector3.Cross(p[i], p[(i + 1) % p.Length]);
            mid += p[i];
        }
        mid /= p.Length;
        if (normal.LengthSquared() < 1e-20f) return; // a face squeezed to nothing (a wedge's ridge)
        if (Vector3.Dot(normal, mid - placedCentre) < 0)
        {
            Array.Reverse(p);
            normal = -normal;
        }
        normal = Vector3.Normalize(normal);

        // u along the first edge that has a length, v completing a basis that does not mirror.
        var uAxis = Vector3.Zero;
        for (int i = 0; i < p.Length && uAxis.LengthSquared() < 1e-16f; i++) uAxis = p[(i + 1) % p.Length] - p[i];
        uAxis = Vector3.Normalize(uAxis);
        var vAxis = Vector3.Cross(uAxis, normal);

        var chart = new MeshChart(primitive);
        foreach (var q in p) chart.AddVertex(q, normal, new Vector2(Vector3.Dot(q - p[0], uAxis), Vector3.Dot(q - p[0], vAxis)));
        for (int i = 1; i + 1 < p.Length; i++) chart.Triangles.AddRange(new[] { 0, i, i + 1 });
        chart.Normalise();
        charts.Add(chart);
    }
}
