using System.Numerics;

namespace Gunsmith.Platform.Graphics;

// Shapes with a real cross-section: a profile turned on a lathe, cross-sections lofted along a path, prisms with
// rounded edges, through holes and blind pockets, mirrored copies and small fixings. The curved surfaces are grids of
// rings; each band between two rings is unrolled triangle by triangle, so every triangle keeps its true size in the
// texture and one texel covers the same area everywhere.
public sealed partial class MeshBuilder
{
    // Neighbouring faces closer than this (about 35 degrees) share a normal; sharper folds are hard edges.
    private const float SmoothCos = 0.82f;

    // An unrolled band turns as it goes round a cone or a corner; a new chart starts before it could fold onto itself.
    private const float MaxChartTurn = 2.1f;

    // A ring may not shrink to a point: a lathe that closes on the axis keeps this radius.
    private const float MinRadius = 1e-5f;

    /// <summary>The place and axes of one cross-section of a loft: its points are origin + axisU·x + axisV·y.</summary>
    public readonly record struct SectionFrame(Vector3 Origin, Vector3 AxisU, Vector3 AxisV);

    /// <summary>What a fixing looks like: a flush pin end, a pan-head screw or a domed rivet.</summary>
    public enum FixingKind
    {
        Pin,
        Screw,
        Rivet,
    }

    /// <summary>
    /// A profile of (distance along the axis, radius) points turned about the axis that starts at <paramref name="start"/>
    /// and runs along <paramref name="direction"/>: barrels with their steps, muzzle devices, knobs, pins. A profile that
    /// comes back to its first point is a closed wall (a tube with its bore); an open one gets flat end caps where its
    /// ends stand off the axis, when asked.
    /// </summary>
    public MeshBuilder AddLathe(IReadOnlyList<Vector2> profile, Vector3 start, Vector3 direction, int segments = 24, bool capStart = true, bool capEnd = true)
    {
        int id = primitives++;
        segments = Math.Clamp(segments, 3, 256);
        var dir = Vector3.Normalize(direction);
        Basis(dir, out var e1, out var e2);
        var points = Deduplicate(profile.Select(p => new Vector2(p.X, MathF.Max(p.Y, MinRadius))).ToList(), closed: false);
        bool closed = points.Count > 3 && Vector2.DistanceSquared(points[0], points[^1]) < 1e-12f;
        if (closed) points.RemoveAt(points.Count - 1);
        if (points.Count < 2) return this;

        // Which side of the profile is solid: the loop itself, or the area between an open profile and the axis.
        var loop = new List<Vector2>(points);
        if (!closed) { loop.Add(new Vector2(points[^1].X, 0)); loop.Add(new Vector2(points[0].X, 0)); }
        bool counterClockwise = PolygonMath.SignedArea(loop) > 0;

        var rings = new List<Vector3[]>();
        var radials = new Vector3[segments];
        for (int i = 0; i < segments; i++)
        {
            float ang = i / (float)segments * MathF.Tau;
            radials[i] = e1 * MathF.Cos(ang) + e2 * MathF.Sin(ang);
        }
        int ringCount = closed ? points.Count + 1 : points.Count;
        for (int k = 0; k < ringCount; k++)
        {
            var p = points[k % points.Count];
            var ring = new Vector3[segments];
            for (int i = 0; i < segments; i++) ring[i] = start + dir * p.X + radials[i] * p.Y;
            rings.Add(ring);
        }
        Vector3 Outward(int band, int i)
        {
            var a = points[band % points.Count];
            var b = points[(band + 1) % points.Count];
            var d = b - a;
            var o = counterClockwise ? new Vector2(d.Y, -d.X) : new Vector2(-d.Y, d.X);
            float mid = (i + 0.5f) / segments * MathF.Tau;
            return dir * o.X + (e1 * MathF.Cos(mid) + e2 * MathF.Sin(mid)) * o.Y;
        }
        Grid(id, rings, Outward);
        if (!closed)
        {
            // Caps face away from the profile, whichever way along the axis it runs.
            bool forward = points[^1].X >= points[0].X;
            if (capStart && points[0].Y > 1e-4f) Disc(id, start + dir * points[0].X, forward ? -dir : dir, e1, e2, points[0].Y, segments);
            if (capEnd && points[^1].Y > 1e-4f) Disc(id, start + dir * points[^1].X, forward ? dir : -dir, e1, e2, points[^1].Y, segments);
        }
        return this;
    }

    /// <summary>
    /// Cross-sections (closed polygons with the same number of points, in their frame's axes) joined one to the next:
    /// stocks, grips, handguards, magazines that curve. Flat caps close the first and last sections when asked.
    /// </summary>
    public MeshBuilder AddLoft(IReadOnlyList<IReadOnlyList<Vector2>> sections, IReadOnlyList<SectionFrame> frames, bool capStart = true, bool capEnd = true)
    {
        if (sections.Count < 2 || sections.Count != frames.Count) throw new ArgumentException("a loft needs two or more sections, each with a frame");
        int count = sections[0].Count;
        if (count < 3 || sections.Any(s => s.Count != count)) throw new ArgumentException("every section of a loft needs the same number of points, three or more");
        int id = primitives++;
        bool reverse = PolygonMath.SignedArea(sections[0].ToList()) < 0;
        var polys = sections.Select(s => { var l = s.ToList(); if (reverse) l.Reverse(); return l; }).ToList();
        var rings = new List<Vector3[]>();
        for (int k = 0; k < polys.Count; k++)
        {
            var f = frames[k];
            rings.Add(polys[k].Select(p => f.Origin + f.AxisU * p.X + f.AxisV * p.Y).ToArray());
        }
        Vector3 Outward(int band, int i)
        {
            var o = Vector3.Zero;
            for (int k = band; k <= band + 1; k++)
            {
                var e = polys[k][(i + 1) % count] - polys[k][i];
                o += frames[k].AxisU * e.Y - frames[k].AxisV * e.X;
            }
            return o;
        }
        Grid(id, rings, Outward);
        if (capStart) SectionCap(id, polys[0], frames[0], frames[0].Origin - frames[1].Origin);
        if (capEnd) SectionCap(id, polys[^1], frames[^1], frames[^1].Origin - frames[^2].Origin);
        return this;
    }

    /// <summary>
    /// Frames that follow <paramref name="path"/> without twisting, the first section's V axis as close to
    /// <paramref name="up"/> as the path allows; each section's plane is square to the path there.
    /// </summary>
    public static SectionFrame[] FramesAlong(IReadOnlyList<Vector3> path, Vector3 up)
    {
        if (path.Count < 2) throw new ArgumentException("a path needs two or more points");
        var frames = new SectionFrame[path.Count];
        var v = up;
        for (int k = 0; k < path.Count; k++)
        {
            var t = Vector3.Normalize(k == 0 ? path[1] - path[0] : k == path.Count - 1 ? path[k] - path[k - 1] : path[k + 1] - path[k - 1]);
            // Carry the previous V across (parallel transport): only the part square to the new tangent is kept.
            v -= t * Vector3.Dot(v, t);
            if (v.LengthSquared() < 1e-10f) Basis(t, out v, out _);
            v = Vector3.Normalize(v);
            frames[k] = new SectionFrame(path[k], Vector3.Cross(v, t), v);
        }
        return frames;
    }

    /// <summary>
    /// A polygon in the plane (origin, axisU, axisV) extruded along <paramref name="extrude"/> between e0 and e1, the
    /// edges round the two faces rounded with a true <paramref name="radius"/>; <paramref name="holes"/> go through
    /// the solid (ports, thumbholes, trigger guards) or, with a depth, sink into the e1 face as pockets.
    /// </summary>
    public MeshBuilder AddRoundedPrism(IReadOnlyList<Vector2> profile, Vector3 origin, Vector3 axisU, Vector3 axisV, Vector3 extrude, float e0, float e1,
        float radius, int steps = 4, IReadOnlyList<Cutout>? holes = null)
    {
        int id = primitives++;
        var poly = Deduplicate(profile.ToList(), closed: true);
        if (poly.Count < 3) return this;
        if (PolygonMath.SignedArea(poly) < 0) poly.Reverse();
        var ext = Vector3.Normalize(extrude);
        float depth = e1 - e0;
        float r = Math.Clamp(radius, 0f, depth * 0.49f);
        steps = r > 0 ? Math.Clamp(steps, 1, 16) : 0;
        Vector3 P(Vector2 p, float e) => origin + axisU * p.X + axisV * p.Y + extrude * e;

        // Rings from the e0 face round the back edge, along the side, round the front edge to the e1 face.
        var layers = new List<(float Inset, float Depth, float Lean)>();
        for (int j = steps; j >= 0; j--)
        {
            float a = MathF.PI / 2 * j / Math.Max(steps, 1);
            layers.Add((r - r * MathF.Cos(a), e0 + r - r * MathF.Sin(a), -MathF.Sin(a)));
        }
        for (int j = 0; j <= steps; j++)
        {
            float a = MathF.PI / 2 * j / Math.Max(steps, 1);
            layers.Add((r - r * MathF.Cos(a), e1 - r + r * MathF.Sin(a), MathF.Sin(a)));
        }
        var outlines = layers.Select(l => l.Inset > 0 ? PolygonMath.Inset(poly, l.Inset) : poly).ToList();
        var rings = layers.Select((l, k) => outlines[k].Select(p => P(p, l.Depth)).ToArray()).ToList();
        int n = poly.Count;
        Vector3 Outward(int band, int i)
        {
            var e = poly[(i + 1) % n] - poly[i];
            var side = axisU * e.Y - axisV * e.X;
            float lean = (layers[band].Lean + layers[band + 1].Lean) * 0.5f;
            return Vector3.Normalize(side) * (1 - MathF.Abs(lean)) + ext * (lean * 2f);
        }
        Grid(id, rings, Outward);

        var front = outlines[^1];
        var back = outlines[0];
        var through = new List<List<Vector2>>();
        var pockets = new List<(List<Vector2> Outline, float Depth)>();
        foreach (var h in holes ?? [])
        {
            var outline = Deduplicate(h.Outline.ToList(), closed: true);
            if (outline.Count < 3) continue;
            if (PolygonMath.SignedArea(outline) < 0) outline.Reverse();
            if (h.Depth is { } d && d < depth - 1e-6f) pockets.Add((outline, Math.Max(d, 1e-5f)));
            else through.Add(outline);
        }
        var frontHoles = through.Concat(pockets.Select(p => p.Outline)).ToList();
        HoledCap(id, front, frontHoles, e1, ext, P, axisU, mirrored: Vector3.Dot(Vector3.Cross(axisU, axisV), ext) < 0);
        HoledCap(id, back, through, e0, -ext, P, axisU, mirrored: Vector3.Dot(Vector3.Cross(axisU, axisV), ext) >= 0);
        foreach (var hole in through) HoleWall(id, hole, e0, e1, P, axisU, axisV);
        foreach (var (outline, d) in pockets)
        {
            HoleWall(id, outline, e1 - d, e1, P, axisU, axisV);
            var tris = PolygonMath.Triangulate(outline);
            Cap(id, outline, tris, e1 - d, ext, P, axisU, mirrored: Vector3.Dot(Vector3.Cross(axisU, axisV), ext) < 0);
        }
        return this;
    }

    /// <summary>An opening in a rounded prism: through the solid, or a pocket <see cref="Depth"/> deep from its e1 face.</summary>
    public readonly record struct Cutout(IReadOnlyList<Vector2> Outline, float? Depth = null);

    /// <summary>A polygon with each corner replaced by an arc of <paramref name="radius"/> (smaller where the sides are short).</summary>
    public static List<Vector2> RoundCorners(IReadOnlyList<Vector2> polygon, float radius, int steps = 3)
    {
        var p = Deduplicate(polygon.ToList(), closed: true);
        var result = new List<Vector2>();
        int n = p.Count;
        if (n < 3 || radius <= 0) return p;
        for (int i = 0; i < n; i++)
        {
            var prev = p[(i + n - 1) % n];
            var cur = p[i];
            var next = p[(i + 1) % n];
            var d0 = Vector2.Normalize(prev - cur);
            var d1 = Vector2.Normalize(next - cur);
            float cos = Math.Clamp(Vector2.Dot(d0, d1), -1f, 1f);
            float half = MathF.Acos(cos) * 0.5f;
            if (half > MathF.PI / 2 - 0.02f || half < 1e-3f) { result.Add(cur); continue; }
            // Tangent points at distance r/tan(half) along each side, never past half of the side.
            float reach = radius / MathF.Tan(half);
            reach = MathF.Min(reach, MathF.Min(Vector2.Distance(prev, cur), Vector2.Distance(next, cur)) * 0.5f);
            var a = cur + d0 * reach;
            var b = cur + d1 * reach;
            float r = reach * MathF.Tan(half);
            var bis = Vector2.Normalize(d0 + d1);
            var centre = cur + bis * (r / MathF.Sin(half));
            float start = MathF.Atan2(a.Y - centre.Y, a.X - centre.X);
            float end = MathF.Atan2(b.Y - centre.Y, b.X - centre.X);
            float sweep = end - start;
            while (sweep > MathF.PI) sweep -= MathF.Tau;
            while (sweep < -MathF.PI) sweep += MathF.Tau;
            for (int s = 0; s <= steps; s++)
            {
                float t = start + sweep * s / steps;
                result.Add(centre + new Vector2(MathF.Cos(t), MathF.Sin(t)) * r);
            }
        }
        return Deduplicate(result, closed: true);
    }

    /// <summary>
    /// Adds a mirror image, across the plane through <paramref name="point"/> square to <paramref name="normal"/>, of
    /// every chart added since <paramref name="firstChart"/>: the other side's sights, pins and charging handle.
    /// </summary>
    public MeshBuilder MirrorSince(int firstChart, Vector3 point, Vector3 normal)
    {
        int id = primitives++;
        var n = Vector3.Normalize(normal);
        Vector3 Reflect(Vector3 v) => v - 2 * Vector3.Dot(v, n) * n;
        int end = charts.Count;
        for (int k = firstChart; k < end; k++)
        {
            var c = charts[k];
            var m = new MeshChart(id, c.Shape)
            {
                Size = c.Size,
                WrapsAround = c.WrapsAround,
                Finish = c.Finish,
                Facing = Reflect(c.Facing),
                UAxis = -Reflect(c.UAxis),
            };
            // The layout is flipped too, so the copy reads the right way round from outside.
            for (int i = 0; i < c.Positions.Count; i++)
                m.AddVertex(point + Reflect(c.Positions[i] - point), Reflect(c.Normals[i]), new Vector2(c.Size.X - c.Layout[i].X, c.Layout[i].Y));
            for (int i = 0; i < c.Triangles.Count; i += 3) m.Triangles.AddRange([c.Triangles[i], c.Triangles[i + 2], c.Triangles[i + 1]]);
            if (c.Outline is { } outline) m.Outline = outline.Select(p => new Vector2(c.Size.X - p.X, p.Y)).Reverse().ToList();
            charts.Add(m);
        }
        return this;
    }

    /// <summary>A small fixing standing on a surface at <paramref name="centre"/>, its head facing <paramref name="normal"/>.</summary>
    public MeshBuilder AddFixing(FixingKind kind, Vector3 centre, Vector3 normal, float radius, int segments = 12)
    {
        float r = MathF.Abs(radius);
        // Each starts a little below the surface, so no gap shows where it meets a curved face.
        Vector2[] profile = kind switch
        {
            FixingKind.Pin => [new(-0.3f * r, r), new(0.08f * r, r), new(0.16f * r, 0.8f * r), new(0.16f * r, MinRadius)],
            FixingKind.Screw => [new(-0.3f * r, r), new(0.25f * r, r), new(0.42f * r, 0.85f * r), new(0.5f * r, 0.55f * r), new(0.54f * r, MinRadius)],
            _ => [new(-0.3f * r, r), new(0f, r), new(0.2f * r, 0.9f * r), new(0.36f * r, 0.66f * r), new(0.46f * r, 0.34f * r), new(0.5f * r, MinRadius)],
        };
        return AddLathe(profile, centre, normal, segments, capStart: true, capEnd: false);
    }

    // A grid of rings joined band by band: each band is unrolled along its ring into charts that keep true lengths,
    // a new chart where the surface folds or the unrolled strip has turned far; normals are shared across every face
    // round a point that lies within the smoothing angle. `outward(band, i)` tells which way quad i of a band faces.
    private void Grid(int id, List<Vector3[]> rings, Func<int, int, Vector3> outward)
    {
        int bands = rings.Count - 1;
        int n = rings[0].Length;
        var faces = new Vector3[bands, n];
        var weights = new float[bands, n];
        for (int b = 0; b < bands; b++)
        for (int i = 0; i < n; i++)
        {
            var a0 = rings[b][i]; var a1 = rings[b][(i + 1) % n];
            var b0 = rings[b + 1][i]; var b1 = rings[b + 1][(i + 1) % n];
            var f = Vector3.Cross(b1 - a0, b0 - a1);
            if (Vector3.Dot(f, outward(b, i)) < 0) f = -f;
            float len = f.Length();
            weights[b, i] = len;
            faces[b, i] = len > 1e-20f ? f / len : Vector3.Normalize(outward(b, i) + new Vector3(1e-9f));
        }

        // A point's normal as seen from the face `reference`: the faces round it that bend less than the smoothing angle.
        Vector3 Smooth(int ring, int i, Vector3 reference)
        {
            var sum = Vector3.Zero;
            for (int b = ring - 1; b <= ring; b++)
            {
                if (b < 0 || b >= bands) continue;
                for (int q = i - 1; q <= i; q++)
                {
                    int qi = (q + n) % n;
                    if (Vector3.Dot(faces[b, qi], reference) >= SmoothCos) sum += faces[b, qi] * MathF.Max(weights[b, qi], 1e-12f);
                }
            }
            return sum.LengthSquared() > 0 ? Vector3.Normalize(sum) : reference;
        }

        for (int b = 0; b < bands; b++)
        {
            var low = rings[b];
            var high = rings[b + 1];
            // Start at a fold, so chart edges follow the hard edges of the shape.
            int start = 0;
            for (int i = 0; i < n; i++)
                if (Vector3.Dot(faces[b, (i + n - 1) % n], faces[b, i]) < SmoothCos) { start = i; break; }
            MeshChart? chart = null;
            int lowAt = 0, highAt = 0;
            Vector2 lowUv = default, highUv = default, firstRung = default;
            for (int s = 0; s < n; s++)
            {
                int i = (start + s) % n, j = (i + 1) % n;
                int prev = (i + n - 1) % n;
                bool fold = s > 0 && Vector3.Dot(faces[b, prev], faces[b, i]) < SmoothCos;
                var rung = highUv - lowUv;
                bool turned = chart is not null && rung.LengthSquared() > 0 && firstRung.LengthSquared() > 0 &&
                              MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(rung), Vector2.Normalize(firstRung)), -1f, 1f)) > MaxChartTurn;
                if (chart is null || fold || turned)
                {
                    if (chart is not null) CloseBand(chart);
                    chart = Begin(id, ChartShape.Curved);
                    float h = Vector3.Distance(low[i], high[i]);
                    lowUv = Vector2.Zero;
                    highUv = new Vector2(0, h);
                    firstRung = highUv - lowUv;
                    var refStart = faces[b, i];
                    lowAt = Vertex(low[i], Smooth(b, i, refStart), lowUv);
                    highAt = Vertex(high[i], Smooth(b + 1, i, refStart), highUv);
                    if (h < 1e-9f) firstRung = default;
                }
                // The next rung, unrolled across the quad's two triangles.
                var away = lowUv + new Vector2(-(highUv - lowUv).Y, (highUv - lowUv).X);
                if ((highUv - lowUv).LengthSquared() < 1e-18f) away = lowUv - Vector2.UnitX;
                var nextLowUv = Unroll(low[j], low[i], high[i], lowUv, highUv, away);
                var nextHighUv = Unroll(high[j], low[j], high[i], nextLowUv, highUv, lowUv);
                bool lastInChart = s == n - 1 || Vector3.Dot(faces[b, i], faces[b, j]) < SmoothCos;
                var refEnd = lastInChart ? faces[b, i] : Vector3.Normalize(faces[b, i] + faces[b, j]);
                int nextLow = Vertex(low[j], Smooth(b, j, refEnd), nextLowUv);
                int nextHigh = Vertex(high[j], Smooth(b + 1, j, refEnd), nextHighUv);
                Tri(lowAt, nextLow, highAt);
                Tri(nextLow, nextHigh, highAt);
                if (firstRung.LengthSquared() < 1e-18f) firstRung = nextHighUv - nextLowUv;
                (lowAt, highAt, lowUv, highUv) = (nextLow, nextHigh, nextLowUv, nextHighUv);
            }
            if (chart is not null) CloseBand(chart);
        }
    }

    // Where point p falls when its triangle with the edge (q0, q1) is laid flat beside that edge, on the side away
    // from `away`: distances to both edge ends are kept exactly.
    private static Vector2 Unroll(Vector3 p, Vector3 q0, Vector3 q1, Vector2 q0uv, Vector2 q1uv, Vector2 away)
    {
        var edge = q1 - q0;
        float len = edge.Length();
        if (len < 1e-12f) return q0uv + Vector2.UnitX * Vector3.Distance(p, q0);
        edge /= len;
        float x = Vector3.Dot(p - q0, edge);
        float y = (p - q0 - edge * x).Length();
        var e2 = q1uv - q0uv;
        e2 = e2.LengthSquared() > 1e-24f ? Vector2.Normalize(e2) : Vector2.UnitY;
        var side = new Vector2(-e2.Y, e2.X);
        if (Vector2.Dot(away - q0uv, side) > 0) side = -side;
        return q0uv + e2 * x + side * y;
    }

    private void CloseBand(MeshChart chart)
    {
        chart.Normalise();
        chart.Size = new Vector2(Math.Max(chart.Size.X, 1e-4f), Math.Max(chart.Size.Y, 1e-4f));
        if (chart.Triangles.Count == 0) charts.Remove(chart);
        open = null;
    }

    // A flat end of a loft, facing away from its neighbour section.
    private void SectionCap(int id, List<Vector2> poly, SectionFrame f, Vector3 away)
    {
        var n = Vector3.Cross(f.AxisU, f.AxisV);
        if (Vector3.Dot(n, away) < 0) n = -n;
        n = Vector3.Normalize(n);
        Vector3 Place(Vector2 p, float e) => f.Origin + f.AxisU * p.X + f.AxisV * p.Y;
        Cap(id, poly, PolygonMath.Triangulate(poly), 0, n, Place, f.AxisU, mirrored: Vector3.Dot(Vector3.Cross(f.AxisU, f.AxisV), n) < 0);
    }

    // A flat face with openings: the openings are bridged into the outline, which is then cut into triangles.
    private void HoledCap(int id, List<Vector2> outer, List<List<Vector2>> holes, float e, Vector3 n, Func<Vector2, float, Vector3> place, Vector3 axisU, bool mirrored)
    {
        var merged = holes.Count == 0 ? outer : PolygonMath.Bridge(outer, holes);
        var tris = PolygonMath.Triangulate(merged);
        Cap(id, merged, tris, e, n, place, axisU, mirrored);
        // Only the outer edge is an edge of the face; the bridges are not.
        var c = charts[^1];
        float minX = merged.Min(p => p.X), maxX = merged.Max(p => p.X), minY = merged.Min(p => p.Y);
        c.Outline = outer.Select(p => new Vector2(mirrored ? maxX - p.X : p.X - minX, p.Y - minY)).ToList();
    }

    // The wall round an opening, facing into it.
    private void HoleWall(int id, List<Vector2> hole, float e0, float e1, Func<Vector2, float, Vector3> place, Vector3 axisU, Vector3 axisV)
    {
        var rings = new List<Vector3[]> { hole.Select(p => place(p, e0)).ToArray(), hole.Select(p => place(p, e1)).ToArray() };
        int n = hole.Count;
        Grid(id, rings, (_, i) =>
        {
            var e = hole[(i + 1) % n] - hole[i];
            return -(axisU * e.Y - axisV * e.X);
        });
    }

    private static List<Vector2> Deduplicate(List<Vector2> points, bool closed)
    {
        var result = new List<Vector2>(points.Count);
        foreach (var p in points)
            if (result.Count == 0 || Vector2.DistanceSquared(result[^1], p) > 1e-14f) result.Add(p);
        if (closed)
            while (result.Count > 1 && Vector2.DistanceSquared(result[0], result[^1]) <= 1e-14f) result.RemoveAt(result.Count - 1);
        return result;
    }
}
