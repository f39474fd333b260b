using System.Numerics;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Meshes;

/// <summary>
/// Composes a part's surface from boxes, cylinders and bevelled profile prisms, each face a chart of its own, so
/// the packed UV layout never overlaps. Coordinates are the gun's design frame: X forward (muzzle), Y up, Z right.
/// </summary>
public sealed class PartMeshBuilder
{
    // A strip bends into a new chart where the profile turns by more than this.
    private const float CornerCos = 0.77f;

    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> local = new();
    private readonly List<int> triangles = new();
    private readonly List<PartChart> charts = new();

    public IReadOnlyList<PartChart> Charts => charts;

    /// <summary>The finish given to the charts of the primitives added from now on.</summary>
    public SurfaceKind Surface { get; set; } = SurfaceKind.Steel;

    /// <summary>Stamps <paramref name="text"/> on the largest right-facing flat chart added since chart <paramref name="sinceChart"/>.</summary>
    public PartMeshBuilder Label(string text, int sinceChart)
    {
        PartChart? best = null;
        for (int i = sinceChart; i < charts.Count; i++)
        {
            var c = charts[i];
            if (c.Facing.Z < 0.9f) continue;
            if (best is null || c.Width * c.Height > best.Width * best.Height) best = c;
        }
        if (best is not null) best.Label = text;
        return this;
    }

    public int VertexCount => positions.Count;

    /// <summary>Surface area in square metres, summed over the charts' triangles.</summary>
    public float Area
    {
        get
        {
            float a = 0;
            for (int i = 0; i < triangles.Count; i += 3)
                a += Vector3.Cross(positions[triangles[i + 1]] - positions[triangles[i]], positions[triangles[i + 2]] - positions[triangles[i]]).Length() * 0.5f;
            return a;
        }
    }

    /// <summary>A box centred at <paramref name="centre"/>, optionally turned about its centre.</summary>
    public PartMeshBuilder Box(Vector3 centre, Vector3 size, Quaternion? rotation = null)
    {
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
                float hu = Dot(h, tu), hv = Dot(h, tv), hn = Dot(h, axes[a]);
                var c = n * hn;
                Quad(centre + Vector3.Transform(c - tu * hu - tv * hv, q), Vector3.Transform(tu, q) * (2 * hu), Vector3.Transform(tv, q) * (2 * hv), Vector3.Transform(n, q));
            }
        }
        return this;
    }

    /// <summary>A flat quad from <paramref name="origin"/> spanning <paramref name="edgeU"/> and <paramref name="edgeV"/>.</summary>
    public PartMeshBuilder Quad(Vector3 origin, Vector3 edgeU, Vector3 edgeV, Vector3 normal)
    {
        var chart = Begin(ChartShape.Face);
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

    /// <summary>A cylinder or cone frustum from <paramref name="a"/> (radius r0) to <paramref name="b"/> (radius r1).</summary>
    /// <remarks>A long side is cut into lengths of a few circumferences, so it packs tightly.</remarks>
    public PartMeshBuilder Cylinder(Vector3 a, Vector3 b, float r0, float r1, int segments = 16, bool capA = true, bool capB = true)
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
            Side(a + axis * t0, a + axis * t1, r0 + (r1 - r0) * t0, r0 + (r1 - r0) * t1, dir, e1, e2, segments, (r0 - r1) / len);
        }
        if (capA && r0 > 0) Disc(a, -dir, e1, e2, r0, segments);
        if (capB && r1 > 0) Disc(b, dir, e1, e2, r1, segments);
        return this;
    }

    private void Side(Vector3 a, Vector3 b, float r0, float r1, Vector3 dir, Vector3 e1, Vector3 e2, int segments, float slope)
    {
        float len = (b - a).Length();
        float circumference = MathF.PI * (r0 + r1);
        var side = Begin(ChartShape.Side);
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
        int baseIndex = side.FirstVertex;
        for (int i = 0; i < segments; i++)
        {
            int p = baseIndex + i * 2;
            Tri(p, p + 2, p + 3); Tri(p, p + 3, p + 1);
        }
        End(side, circumference, len);
    }

    /// <summary>A hollow tube (outer and inner wall, ring ends): muzzles, sight rings.</summary>
    public PartMeshBuilder Tube(Vector3 a, Vector3 b, float outer, float inner, int segments = 16)
    {
        Cylinder(a, b, outer, outer, segments, capA: false, capB: false);
        int first = triangles.Count;
        int firstVertex = positions.Count;
        Cylinder(a, b, inner, inner, segments, capA: false, capB: false);
        // The inner wall faces inwards: flip its triangles and normals.
        for (int i = first; i < triangles.Count; i += 3) (triangles[i + 1], triangles[i + 2]) = (triangles[i + 2], triangles[i + 1]);
        for (int v = firstVertex; v < positions.Count; v++) normals[v] = -normals[v];
        var dir = Vector3.Normalize(b - a);
        Basis(dir, out var e1, out var e2);
        Ring(a, -dir, e1, e2, outer, inner, segments);
        Ring(b, dir, e1, e2, outer, inner, segments);
        return this;
    }

    /// <summary>A side profile (points in forward/up metres) extruded across from <paramref name="z0"/> to <paramref name="z1"/>, edges chamfered by <paramref name="bevel"/>.</summary>
    public PartMeshBuilder SideProfile(IReadOnlyList<Vector2> profile, float z0, float z1, float bevel = 0f) =>
        Prism(profile, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, z0, z1, bevel);

    /// <summary>A top profile (points in forward/right metres) extruded upwards from <paramref name="y0"/> to <paramref name="y1"/>.</summary>
    public PartMeshBuilder TopProfile(IReadOnlyList<Vector2> profile, float y0, float y1, float bevel = 0f) =>
        Prism(profile, Vector3.Zero, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, y0, y1, bevel);

    /// <summary>A front profile (points in right/up metres) extruded forwards from <paramref name="x0"/> to <paramref name="x1"/>.</summary>
    public PartMeshBuilder FrontProfile(IReadOnlyList<Vector2> profile, float x0, float x1, float bevel = 0f) =>
        Prism(profile, Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX, -x1, -x0, bevel);

    /// <summary>A polygon in the plane (origin, axisU, axisV) extruded along <paramref name="extrude"/> between e0 and e1.</summary>
    public PartMeshBuilder Prism(IReadOnlyList<Vector2> profile, Vector3 origin, Vector3 axisU, Vector3 axisV, Vector3 extrude, float e0, float e1, float bevel)
    {
        var poly = profile.ToList();
        if (SignedArea(poly) < 0) poly.Reverse();
        // Keep the caps facing out whatever the handedness of the three axes.
        bool flip = Vector3.Dot(Vector3.Cross(axisU, axisV), extrude) < 0;
        float depth = e1 - e0;
        bevel = Math.Clamp(bevel, 0f, depth * 0.45f);
        var inset = bevel > 0 ? Inset(poly, bevel) : poly;
        Vector3 P(Vector2 p, float e) => origin + axisU * p.X + axisV * p.Y + extrude * e;
        var tris = Triangulate(inset);
        var capNormal = Vector3.Normalize(extrude);
        Cap(inset, tris, e1, capNormal, P, axisU, mirrored: flip);
        Cap(inset, tris, e0, -capNormal, P, axisU, mirrored: !flip);
        if (bevel > 0)
        {
            Strip(inset, poly, e1, e1 - bevel, P, axisU, axisV, extrude);
            Strip(poly, poly, e1 - bevel, e0 + bevel, P, axisU, axisV, extrude);
            Strip(poly, inset, e0 + bevel, e0, P, axisU, axisV, extrude);
        }
        else
        {
            Strip(poly, poly, e1, e0, P, axisU, axisV, extrude);
        }
        return this;
    }

    /// <summary>The finished mesh in another frame: each point is mapped by <paramref name="toMesh"/> after subtracting <paramref name="pivot"/>; UVs from the packed charts.</summary>
    public Mesh ToMesh(string name, Matrix4x4 toMesh, Vector3 pivot, int textureSize)
    {
        var verts = new Vector3[positions.Count];
        var norms = new Vector3[positions.Count];
        var uv = new Vector2[positions.Count];
        for (int i = 0; i < verts.Length; i++)
        {
            verts[i] = Vector3.Transform(positions[i] - pivot, toMesh);
            norms[i] = Vector3.Normalize(Vector3.TransformNormal(normals[i], toMesh));
        }
        foreach (var c in charts)
            for (int v = c.FirstVertex; v < c.FirstVertex + c.VertexCount; v++)
                uv[v] = c.ToTexel(local[v].X, local[v].Y) / textureSize;
        var tris = triangles.ToArray();
        // Front faces are the ones Cross(b - a, c - a) points out of; mirroring frames would flip them otherwise.
        for (int i = 0; i < tris.Length; i += 3)
        {
            var f = Vector3.Cross(verts[tris[i + 1]] - verts[tris[i]], verts[tris[i + 2]] - verts[tris[i]]);
            var n = norms[tris[i]] + norms[tris[i + 1]] + norms[tris[i + 2]];
            if (Vector3.Dot(f, n) < 0) (tris[i + 1], tris[i + 2]) = (tris[i + 2], tris[i + 1]);
        }
        return new Mesh(name) { Vertices = verts, Normals = norms, UV = uv, Triangles = tris };
    }

    /// <summary>Axis-aligned bounds of the design-frame points.</summary>
    public (Vector3 Min, Vector3 Max) DesignBounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        return (min, max);
    }

    /// <summary>Design-frame triangles with their chart-metre coordinates, for texture baking and tests.</summary>
    internal IEnumerable<(PartChart Chart, Vector2 A, Vector2 B, Vector2 C)> ChartTriangles()
    {
        var owner = new PartChart[positions.Count];
        foreach (var c in charts)
            for (int v = c.FirstVertex; v < c.FirstVertex + c.VertexCount; v++) owner[v] = c;
        for (int i = 0; i < triangles.Count; i += 3)
            yield return (owner[triangles[i]], local[triangles[i]], local[triangles[i + 1]], local[triangles[i + 2]]);
    }

    private void Disc(Vector3 centre, Vector3 n, Vector3 e1, Vector3 e2, float r, int segments)
    {
        var chart = Begin(ChartShape.Cap);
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

    private void Ring(Vector3 centre, Vector3 n, Vector3 e1, Vector3 e2, float outer, float inner, int segments)
    {
        var chart = Begin(ChartShape.Cap);
        int first = positions.Count;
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
            int p = first + i * 2;
            Tri(p, p + 2, p + 3); Tri(p, p + 3, p + 1);
        }
        End(chart, 2 * outer, 2 * outer);
    }

    private void Cap(List<Vector2> poly, List<int> tris, float e, Vector3 n, Func<Vector2, float, Vector3> place, Vector3 axisU, bool mirrored)
    {
        var chart = Begin(ChartShape.Cap);
        float minX = poly.Min(p => p.X), maxX = poly.Max(p => p.X), minY = poly.Min(p => p.Y), maxY = poly.Max(p => p.Y);
        var outline = new List<Vector2>();
        int first = positions.Count;
        foreach (var p in poly)
        {
            var lp = new Vector2(mirrored ? maxX - p.X : p.X - minX, p.Y - minY);
            outline.Add(lp);
            Vertex(place(p, e), n, lp);
        }
        for (int i = 0; i < tris.Count; i += 3) Tri(first + tris[i], first + tris[i + 1], first + tris[i + 2]);
        chart.Outline = outline;
        chart.Facing = n;
        chart.UAxis = Vector3.Normalize(mirrored ? -axisU : axisU);
        End(chart, maxX - minX, maxY - minY);
    }

    // The band between polygon `from` at depth e0 and polygon `to` at depth e1, split into charts at sharp corners.
    private void Strip(List<Vector2> from, List<Vector2> to, float e0, float e1, Func<Vector2, float, Vector3> place, Vector3 axisU, Vector3 axisV, Vector3 extrude)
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
            var chart = Begin(ChartShape.Face);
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

    private PartChart Begin(ChartShape shape)
    {
        var c = new PartChart(positions.Count, shape) { Surface = Surface };
        charts.Add(c);
        return c;
    }

    private void End(PartChart chart, float w, float h)
    {
        chart.VertexCount = positions.Count - chart.FirstVertex;
        chart.Width = Math.Max(w, 1e-4f);
        chart.Height = Math.Max(h, 1e-4f);
    }

    private int Vertex(Vector3 p, Vector3 n, Vector2 l)
    {
        positions.Add(p); normals.Add(n); local.Add(l);
        return positions.Count - 1;
    }

    private void Tri(int a, int b, int c)
    {
        triangles.Add(a); triangles.Add(b); triangles.Add(c);
    }

    private static float Dot(Vector3 a, Vector3 b) => Math.Abs(Vector3.Dot(a, b));

    private static void Basis(Vector3 dir, out Vector3 e1, out Vector3 e2)
    {
        var helper = MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        e1 = Vector3.Normalize(Vector3.Cross(helper, dir));
        e2 = Vector3.Cross(dir, e1);
    }

    private static float SignedArea(List<Vector2> p)
    {
        float a = 0;
        for (int i = 0; i < p.Count; i++) { var q = p[(i + 1) % p.Count]; a += p[i].X * q.Y - q.X * p[i].Y; }
        return a * 0.5f;
    }

    // Moves each vertex inwards along its bisector so every edge shifts by `d` (counter-clockwise polygon).
    private static List<Vector2> Inset(List<Vector2> p, float d)
    {
        var result = new List<Vector2>(p.Count);
        for (int i = 0; i < p.Count; i++)
        {
            var prev = p[(i + p.Count - 1) % p.Count];
            var cur = p[i];
            var next = p[(i + 1) % p.Count];
            var d0 = Vector2.Normalize(cur - prev);
            var d1 = Vector2.Normalize(next - cur);
            var n0 = new Vector2(-d0.Y, d0.X);
            var n1 = new Vector2(-d1.Y, d1.X);
            var bis = n0 + n1;
            float len = bis.Length();
            if (len < 1e-4f) { result.Add(cur + n0 * d); continue; }
            bis /= len;
            float cos = Vector2.Dot(bis, n0);
            result.Add(cur + bis * (d / Math.Max(cos, 0.35f)));
        }
        return result;
    }

    // Ear clipping of a simple counter-clockwise polygon.
    private static List<int> Triangulate(List<Vector2> p)
    {
        var idx = Enumerable.Range(0, p.Count).ToList();
        var tris = new List<int>();
        int guard = 0;
        while (idx.Count > 3 && guard++ < 10000)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                int a = idx[(i + idx.Count - 1) % idx.Count], b = idx[i], c = idx[(i + 1) % idx.Count];
                if (Cross(p[b] - p[a], p[c] - p[b]) <= 1e-12f) continue;
                bool inside = false;
                foreach (int o in idx)
                {
                    if (o == a || o == b || o == c) continue;
                    if (InTriangle(p[o], p[a], p[b], p[c])) { inside = true; break; }
                }
                if (inside) continue;
                tris.Add(a); tris.Add(b); tris.Add(c);
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped)
            {
                // Degenerate remainder: fan it rather than loop forever.
                for (int i = 1; i + 1 < idx.Count; i++) { tris.Add(idx[0]); tris.Add(idx[i]); tris.Add(idx[i + 1]); }
                return tris;
            }
        }
        if (idx.Count == 3) { tris.Add(idx[0]); tris.Add(idx[1]); tris.Add(idx[2]); }
        return tris;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        return d1 >= 0 && d2 >= 0 && d3 >= 0;
    }
}
