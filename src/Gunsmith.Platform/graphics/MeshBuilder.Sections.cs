using System.Numerics;

namespace Gunsmith.Platform.Graphics;

// Primitives given in the builder's own frame: quads and boxes of quads, cylinder and cone frusta, tubes, and
// polygons extruded into prisms with chamfered edges. Each face, side piece, cap and strip is a chart whose layout
// starts at its lower-left corner.
public sealed partial class MeshBuilder
{
    // A strip bends into a new chart where the profile turns by more than this.
    private const float CornerCos = 0.77f;

    private MeshChart? open;

    /// <summary>A flat quad from <paramref name="origin"/> spanning <paramref name="edgeU"/> and <paramref name="edgeV"/>; u runs along the first edge.</summary>
    public MeshBuilder AddQuad(Vector3 origin, Vector3 edgeU, Vector3 edgeV, Vector3 normal) => Quad(primitives++, origin, edgeU, edgeV, normal);

    /// <summary>A box of quads centred at <paramref name="centre"/>, optionally turned about its centre; each face's u runs along the next axis.</summary>
    public MeshBuilder AddQuadBox(Vector3 centre, Vector3 size, Quaternion? rotation = null)
    {
        int id = primitives++;
        var q = rotation ?? Quaternion.Identity;
        var h = size * 0.5f;
        var axes = new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ };
        for (int a = 0; a < 3; a++)
        {
            for (int sign = -1; sign <= 1; sign += 2)
            {
                var n = axes[a] * sign;
                var tu = axes[(a + 1) % 3];
                var tv = axes[(a + 2) % 3];
                float hu = AbsDot(h, tu), hv = AbsDot(h, tv), hn = AbsDot(h, axes[a]);
                var c = n * hn;
                Quad(id, centre + Vector3.Transform(c - tu * hu - tv * hv, q), Vector3.Transform(tu, q) * (2 * hu), Vector3.Transform(tv, q) * (2 * hv), Vector3.Transform(n, q));
            }
        }
        return this;
    }

    /// <summary>A cylinder or cone frustum from <paramref name="a"/> (radius r0) to <paramref name="b"/> (radius r1).</summary>
    /// <remarks>A long side is cut into lengths of a few circumferences, so it packs tightly.</remarks>
    public MeshBuilder AddFrustum(Vector3 a, Vector3 b, float r0, float r1, int segments = 16, bool capA = true, bool capB = true) =>
        Frustum(primitives++, a, b, r0, r1, segments, capA, capB);

    /// <summary>A hollow tube (outer and inner wall, ring ends): muzzles, sight rings.</summary>
    public MeshBuilder AddTube(Vector3 a, Vector3 b, float outer, float inner, int segments = 16)
    {
        int id = primitives++;
        Frustum(id, a, b, outer, outer, segments, capA: false, capB: false);
        int firstInner = charts.Count;
        Frustum(id, a, b, inner, inner, segments, capA: false, capB: false);
        // The inner wall faces inwards: flip its triangles and normals.
        for (int k = firstInner; k < charts.Count; k++)
        {
            var c = charts[k];
            for (int i = 0; i < c.Triangles.Count; i += 3) (c.Triangles[i + 1], c.Triangles[i + 2]) = (c.Triangles[i + 2], c.Triangles[i + 1]);
            for (int v = 0; v < c.Normals.Count; v++) c.Normals[v] = -c.Normals[v];
        }
        var dir = Vector3.Normalize(b - a);
        Basis(dir, out var e1, out var e2);
        Ring(id, a, -dir, e1, e2, outer, inner, segments);
        Ring(id, b, dir, e1, e2, outer, inner, segments);
        return this;
    }

    /// <summary>A polygon in the plane (origin, axisU, axisV) extruded along <paramref name="extrude"/> between e0 and e1, its edges chamfered by <paramref name="bevel"/>.</summary>
    public MeshBuilder AddPrism(IReadOnlyList<Vector2> profile, Vector3 origin, Vector3 axisU, Vector3 axisV, Vector3 extrude, float e0, float e1, float bevel)
    {
        int id = primitives++;
        var poly = profile.ToList();
        if (PolygonMath.SignedArea(poly) < 0) poly.Reverse();
        // Keep the caps facing out whatever the handedness of the three axes.
        bool flip = Vector3.Dot(Vector3.Cross(axisU, axisV), extrude) < 0;
        float depth = e1 - e0;
        bevel = Math.Clamp(bevel, 0f, depth * 0.45f);
        var inset = bevel > 0 ? PolygonMath.Inset(poly, bevel) : poly;
        Vector3 P(Vector2 p, float e) => origin + axisU * p.X + axisV * p.Y + extrude * e;
        var tris = PolygonMath.Triangulate(inset);
        var capNormal = Vector3.Normalize(extrude);
        Cap(id, inset, tris, e1, capNormal, P, axisU, mirrored: flip);
        Cap(id, inset, tris, e0, -capNormal, P, axisU, mirrored: !flip);
        if (bevel > 0)
        {
            Strip(id, inset, poly, e1, e1 - bevel, P, axisU, axisV);
            Strip(id, poly, poly, e1 - bevel, e0 + bevel, P, axisU, axisV);
            Strip(id, poly, inset, e0 + bevel, e0, P, axisU, axisV);
        }
        else
        {
            Strip(id, poly, poly, e1, e0, P, axisU, axisV);
        }
        return this;
    }

    private MeshBuilder Quad(int id, Vector3 origin, Vector3 edgeU, Vector3 edgeV, Vector3 normal)
    {
        var chart = Begin(id, ChartShape.Face);
        float w = edgeU.Length(), hgt = edgeV.Length();
        int v0 = Vertex(origin, normal, new(0, 0));
        int v1 = Vertex(origin + edgeU, normal, new(w, 0));
        int v2 = Vertex(origin + edgeU + edgeV, normal, new(w, hgt));
        int v3 = Vertex(origin + edgeV, normal, new(0, hgt));
        Tri(v0, v1, v2); Tri(v0, v2, v3);
        chart.Facing = Vector3.Normalize(normal);
        chart.UAxis = Vector3.Normalize(edgeU);
        End(chart, w, hgt);
        return this;
    }

    private MeshBuilder Frustum(int id, Vector3 a, Vector3 b, float r0, float r1, int segments, bool capA, bool capB)
    {
        var axis = b - a;
        float len = axis.Length();
        var dir = axis / len;
        Basis(dir, out var e1, out var e2);
        float circumference = MathF.PI * (r0 + r1);
        int pieces = Math.Clamp((int)(len / (circumference * 2.5f)), 1, 8);
        for (int k = 0; k < pieces; k++)
        {
            float t0 = k / (float)pieces, t1 = (k + 1) / (float)pieces;
            Side(id, a + axis * t0, a + axis * t1, r0 + (r1 - r0) * t0, r0 + (r1 - r0) * t1, dir, e1, e2, segments, (r0 - r1) / len);
        }
        if (capA && r0 > 0) Disc(id, a, -dir, e1, e2, r0, segments);
        if (capB && r1 > 0) Disc(id, b, dir, e1, e2, r1, segments);
        return this;
    }

    private void Side(int id, Vector3 a, Vector3 b, float r0, float r1, Vector3 dir, Vector3 e1, Vector3 e2, int segments, float slope)
    {
        float len = (b - a).Length();
        float circumference = MathF.PI * (r0 + r1);
        var side = Begin(id, ChartShape.Side);
        side.WrapsAround = true;
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments;
            float ang = t * MathF.Tau;
            var radial = e1 * MathF.Cos(ang) + e2 * MathF.Sin(ang);
            var n = Vector3.Normalize(radial + dir * slope);
            Vertex(a + radial * r0, n, new(t * circumference, 0));
            Vertex(b + radial * r1, n, new(t * circumference, len));
        }
        for (int i = 0; i < segments; i++)
        {
            int p = i * 2;
            Tri(p, p + 2, p + 3); Tri(p, p + 3, p + 1);
        }
        End(side, circumference, len);
    }

    private void Disc(int id, Vector3 centre, Vector3 n, Vector3 e1, Vector3 e2, float r, int segments)
    {
        var chart = Begin(id, ChartShape.Cap);
        int c = Vertex(centre, n, new(r, r));
        var outline = new List<Vector2>();
        for (int i = 0; i < segments; i++)
        {
            float ang = i / (float)segments * MathF.Tau;
            float x = MathF.Cos(ang), y = MathF.Sin(ang);
            // Seen from outside, one of the two caps would read mirrored; flip the chart axis for the far cap.
            float u = Vector3.Dot(Vector3.Cross(e1, e2), n) > 0 ? x : -x;
            var lp = new Vector2(r + u * r, r + y * r);
            outline.Add(lp);
            Vertex(centre + (e1 * x + e2 * y) * r, n, lp);
        }
        for (int i = 0; i < segments; i++) Tri(c, c + 1 + i, c + 1 + (i + 1) % segments);
        chart.Outline = outline;
        End(chart, 2 * r, 2 * r);
    }

    private void Ring(int id, Vector3 centre, Vector3 n, Vector3 e1, Vector3 e2, float outer, float inner, int segments)
    {
        var chart = Begin(id, ChartShape.Cap);
        for (int i = 0; i <= segments; i++)
        {
            float ang = i / (float)segments * MathF.Tau;
            float x = MathF.Cos(ang), y = MathF.Sin(ang);
            var radial = e1 * x + e2 * y;
            Vertex(centre + radial * outer, n, new(outer + x * outer, outer + y * outer));
            Vertex(centre + radial * inner, n, new(outer + x * inner, outer + y * inner));
        }
        for (int i = 0; i < segments; i++)
        {
            int p = i * 2;
            Tri(p, p + 2, p + 3); Tri(p, p + 3, p + 1);
        }
        End(chart, 2 * outer, 2 * outer);
    }

    private void Cap(int id, List<Vector2> poly, List<int> tris, float e, Vector3 n, Func<Vector2, float, Vector3> place, Vector3 axisU, bool mirrored)
    {
        var chart = Begin(id, ChartShape.Cap);
        float minX = poly.Min(p => p.X), maxX = poly.Max(p => p.X), minY = poly.Min(p => p.Y), maxY = poly.Max(p => p.Y);
        var outline = new List<Vector2>();
        foreach (var p in poly)
        {
            var lp = new Vector2(mirrored ? maxX - p.X : p.X - minX, p.Y - minY);
            outline.Add(lp);
            Vertex(place(p, e), n, lp);
        }
        for (int i = 0; i < tris.Count; i += 3) Tri(tris[i], tris[i + 1], tris[i + 2]);
        chart.Outline = outline;
        chart.Facing = n;
        chart.UAxis = Vector3.Normalize(mirrored ? -axisU : axisU);
        End(chart, maxX - minX, maxY - minY);
    }

    // The band between polygon `from` at depth e0 and polygon `to` at depth e1, split into charts at sharp corners.
    private void Strip(int id, List<Vector2> from, List<Vector2> to, float e0, float e1, Func<Vector2, float, Vector3> place, Vector3 axisU, Vector3 axisV)
    {
        int n = from.Count;
        var edgeNormals = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            var a0 = place(from[i], e0); var b0 = place(from[(i + 1) % n], e0);
            var a1 = place(to[i], e1);
            var d = b0 - a0;
            var across = a1 - a0;
            var nrm = Vector3.Cross(d, across);
            // Outward: away from the polygon's inside (the polygon runs counter-clockwise in (u, v)).
            var edge2 = from[(i + 1) % n] - from[i];
            var outward2 = new Vector2(edge2.Y, -edge2.X);
            var outward = axisU * outward2.X + axisV * outward2.Y;
            if (nrm.LengthSquared() < 1e-14f) nrm = outward;
            if (Vector3.Dot(nrm, outward) < 0) nrm = -nrm;
            edgeNormals[i] = Vector3.Normalize(nrm);
        }
        // Start a chart at a sharp corner so chart edges follow real edges.
        int start = 0;
        for (int i = 0; i < n; i++)
            if (Vector3.Dot(edgeNormals[(i + n - 1) % n], edgeNormals[i]) < CornerCos) { start = i; break; }
        int k = 0;
        while (k < n)
        {
            var chart = Begin(id, ChartShape.Face);
            float u = 0;
            float height = 0;
            var run = new List<int>();
            do
            {
                run.Add((start + k) % n);
                k++;
            }
            while (k < n && Vector3.Dot(edgeNormals[(start + k - 1) % n], edgeNormals[(start + k) % n]) >= CornerCos);
            for (int r = 0; r < run.Count; r++)
            {
                int i = run[r], j = (i + 1) % n;
                var a0 = place(from[i], e0); var b0 = place(from[j], e0);
                var a1 = place(to[i], e1); var b1 = place(to[j], e1);
                float len = ((b0 - a0).Length() + (b1 - a1).Length()) * 0.5f;
                float h = ((a1 - a0).Length() + (b1 - b0).Length()) * 0.5f;
                height = Math.Max(height, h);
                // Smooth within a run, hard at its ends.
                var nA = r > 0 ? Vector3.Normalize(edgeNormals[i] + edgeNormals[run[r - 1]]) : edgeNormals[i];
                var nB = r < run.Count - 1 ? Vector3.Normalize(edgeNormals[i] + edgeNormals[run[r + 1]]) : edgeNormals[i];
                int p0 = Vertex(a0, nA, new(u, 0));
                int p1 = Vertex(b0, nB, new(u + len, 0));
                int p2 = Vertex(b1, nB, new(u + len, h));
                int p3 = Vertex(a1, nA, new(u, h));
                Tri(p0, p1, p2); Tri(p0, p2, p3);
                u += len;
            }
            End(chart, u, height);
        }
    }

    private MeshChart Begin(int id, ChartShape shape)
    {
        open = new MeshChart(id, shape);
        charts.Add(open);
        return open;
    }

    private void End(MeshChart chart, float w, float h)
    {
        chart.Size = new Vector2(Math.Max(w, 1e-4f), Math.Max(h, 1e-4f));
        open = null;
    }

    private int Vertex(Vector3 p, Vector3 n, Vector2 l) => open!.AddVertex(p, n, l);

    private void Tri(int a, int b, int c) => open!.Triangles.AddRange([a, b, c]);

    private static float AbsDot(Vector3 a, Vector3 b) => Math.Abs(Vector3.Dot(a, b));

    private static void Basis(Vector3 dir, out Vector3 e1, out Vector3 e2)
    {
        var helper = MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        e1 = Vector3.Normalize(Vector3.Cross(helper, dir));
        e2 = Vector3.Cross(dir, e1);
    }
}
