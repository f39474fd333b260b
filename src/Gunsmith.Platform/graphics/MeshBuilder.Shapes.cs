using System.Numerics;

namespace Gunsmith.Platform.Graphics;

// Shapes with a real cross-section: a profile turned on a lathe, cross-sections lofted along a path, prisms with
// rounded edges, through holes and blind pockets, mirrored copies and small fixings. The curved surfaces are grids of
// rings laid out in runs of columns (see Grid), so every face keeps its true area in the texture and one texel covers
// the same area everywhere.
public sealed partial class MeshBuilder
{
    // Neighbouring faces closer than this (about 35 degrees) share a normal; sharper folds are hard edges.
    private const float SmoothCos = 0.82f;

    // A run of columns laid out as one chart turns at most this far (radians) round its rings.
    private const float MaxRunTurn = 1.6f;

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
        var outlines = layers.Select(l => l.Inset > 0 ? PolygonMath.InsetWithoutFolds(poly, l.Inset) : poly).ToList();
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

        // A corner rounded tighter than the edges closes to a point on the faces: one point of the face's outline.
        var front = Deduplicate(outlines[^1], closed: true);
        var back = Deduplicate(outlines[0], closed: true);
        var through = new List<List<Vector2>>();
        var pockets = new List<(List<Vector2> Outline, float Depth, bool Back)>();
        foreach (var h in holes ?? [])
        {
            var outline = Deduplicate(h.Outline.ToList(), closed: true);
            if (outline.Count < 3) continue;
            if (PolygonMath.SignedArea(outline) < 0) outline.Reverse();
            if (h.Depth is { } d && d < depth - 1e-6f) pockets.Add((outline, Math.Max(d, 1e-5f), h.Back));
            else through.Add(outline);
        }
        bool frontMirrored = Vector3.Dot(Vector3.Cross(axisU, axisV), ext) < 0;
        HoledCap(id, front, through.Concat(pockets.Where(p => !p.Back).Select(p => p.Outline)).ToList(), e1, ext, P, axisU, frontMirrored);
        HoledCap(id, back, through.Concat(pockets.Where(p => p.Back).Select(p => p.Outline)).ToList(), e0, -ext, P, axisU, !frontMirrored);
        foreach (var hole in through) HoleWall(id, hole, e0, e1, P, axisU, axisV);
        foreach (var (outline, d, fromBack) in pockets)
        {
            if (fromBack) HoleWall(id, outline, e0, e0 + d, P, axisU, axisV);
            else HoleWall(id, outline, e1 - d, e1, P, axisU, axisV);
            var tris = PolygonMath.Triangulate(outline);
            Cap(id, outline, tris, fromBack ? e0 + d : e1 - d, fromBack ? -ext : ext, P, axisU, fromBack ? !frontMirrored : frontMirrored);
            charts[^1].Recessed = true;
        }
        return this;
    }

    /// <summary>An opening in a rounded prism: through the solid, or a pocket <see cref="Depth"/> deep from its e1 face (its e0 face when <see cref="Back"/>).</summary>
    public readonly record struct Cutout(IReadOnlyList<Vector2> Outline, float? Depth = null, bool Back = false);

    /// <summary>A polygon with each corner replaced by an arc of <paramref name="radius"/> (smaller where the sides are short).</summary>
    public static List<Vector2> RoundCorners(IReadOnlyList<Vector2> polygon, float radius, int steps = 2)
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
                Recessed = c.Recessed,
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

    // A grid of rings joined band by band. The columns between two points of the rings are laid out in runs, each
    // run one chart across every band: along a ring each row keeps its own length (centred on the run's longest), and
    // across the rings each step keeps the height of its faces, so every triangle keeps its area in the texture. A run
    // ends at a hard edge and before its rings have turned a right angle, so the layout never shears far; normals are
    // shared across every face round a point that lies within the smoothing angle. `outward(band, i)` tells which way
    // the quad between points i and i + 1 of a band faces.
    private void Grid(int id, List<Vector3[]> given, Func<int, int, Vector3> outward)
    {
        // Long bands (a barrel's length) are cut into shorter ones, so each chart stays near square and packs tightly.
        int n = given[0].Length;
        float perimeter = given.Average(r => Enumerable.Range(0, n).Sum(i => Vector3.Distance(r[i], r[(i + 1) % n])));
        float limit = MathF.Max(perimeter * 0.6f, 1e-3f);
        var rings = new List<Vector3[]> { given[0] };
        var source = new List<int>();
        for (int k = 1; k < given.Count; k++)
        {
            float longest = 0;
            for (int i = 0; i < n; i++) longest = MathF.Max(longest, Vector3.Distance(given[k][i], given[k - 1][i]));
            int pieces = Math.Clamp((int)MathF.Ceiling(longest / limit - 1e-3f), 1, 16);
            for (int p = 1; p <= pieces; p++)
            {
                float t = p / (float)pieces;
                rings.Add(p == pieces ? given[k] : given[k - 1].Select((a, i) => Vector3.Lerp(a, given[k][i], t)).ToArray());
                source.Add(k - 1);
            }
        }
        Vector3 Facing(int band, int i) => outward(source[band], i);
        int bands = rings.Count - 1;
        var faces = new Vector3[bands, n];
        var weights = new float[bands, n];
        for (int b = 0; b < bands; b++)
            for (int i = 0; i < n; i++)
            {
                var a0 = rings[b][i]; var a1 = rings[b][(i + 1) % n];
                var b0 = rings[b + 1][i]; var b1 = rings[b + 1][(i + 1) % n];
                var f = Vector3.Cross(b1 - a0, b0 - a1);
                if (Vector3.Dot(f, Facing(b, i)) < 0) f = -f;
                float len = f.Length();
                weights[b, i] = len;
                faces[b, i] = len > 1e-20f ? f / len : Vector3.Normalize(Facing(b, i) + new Vector3(1e-9f));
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

        bool HardBetween(int column) // between column - 1 and column
        {
            for (int b = 0; b < bands; b++)
                if (weights[b, (column + n - 1) % n] > 1e-14f && weights[b, column] > 1e-14f &&
                    Vector3.Dot(faces[b, (column + n - 1) % n], faces[b, column]) < SmoothCos) return true;
            return false;
        }

        // How far the middle ring turns from one column to the next.
        int middle = rings.Count / 2;
        float Turn(int column)
        {
            var r = rings[middle];
            var d0 = r[column] - r[(column + n - 1) % n];
            var d1 = r[(column + 1) % n] - r[column];
            if (d0.LengthSquared() < 1e-20f || d1.LengthSquared() < 1e-20f) return 0;
            return MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(d0), Vector3.Normalize(d1)), -1f, 1f));
        }

        int start = 0;
        for (int i = 0; i < n; i++) if (HardBetween(i)) { start = i; break; }
        var runs = new List<(int First, int Count)>();
        int first = start, count = 0;
        float turned = 0;
        for (int s = 0; s < n; s++)
        {
            int i = (start + s) % n;
            if (count > 0 && (HardBetween(i) || turned + Turn(i) > MaxRunTurn))
            {
                runs.Add((first, count));
                first = i;
                count = 0;
                turned = 0;
            }
            else if (count > 0) turned += Turn(i);
            count++;
        }
        runs.Add((first, count));

        foreach (var (runFirst, columns) in runs)
        {
            int Col(int c) => (runFirst + c) % n;
            // Row lengths along each ring, and the heights of each band's columns.
            var along = new float[rings.Count, columns + 1];
            var longest = 0f;
            for (int k = 0; k < rings.Count; k++)
            {
                for (int c = 0; c < columns; c++) along[k, c + 1] = along[k, c] + Vector3.Distance(rings[k][Col(c)], rings[k][Col(c + 1)]);
                longest = MathF.Max(longest, along[k, columns]);
            }
            var up = new float[rings.Count, columns + 1];
            for (int b = 0; b < bands; b++)
                for (int c = 0; c <= columns; c++)
                {
                    // The height of the faces beside this column: a face with rows lo and hi apart by h has the area (lo + hi) h / 2.
                    float h = 0, w = 0;
                    for (int q = c - 1; q <= c; q++)
                    {
                        if (q < 0 || q >= columns) continue;
                        float lo = along[b, q + 1] - along[b, q], hi = along[b + 1, q + 1] - along[b + 1, q];
                        Vector3 p0 = rings[b][Col(q)], p1 = rings[b][Col(q + 1)], p2 = rings[b + 1][Col(q + 1)], p3 = rings[b + 1][Col(q)];
                        float area = (Vector3.Cross(p1 - p0, p3 - p0).Length() + Vector3.Cross(p2 - p1, p3 - p1).Length()) * 0.5f;
                        h += lo + hi > 1e-12f ? 2 * area / (lo + hi) : Vector3.Distance(p0, p3);
                        w++;
                    }
                    up[b + 1, c] = up[b, c] + (w > 0 ? h / w : 0);
                }
            var chart = Begin(id, ChartShape.Curved);
            int groupStart = 0;
            for (int b = 0; b < bands; b++)
            {
                if (b > groupStart && up[b + 1, 0] - up[groupStart, 0] > limit)
                {
                    CloseBand(chart);
                    chart = Begin(id, ChartShape.Curved);
                    groupStart = b;
                }
                int row = chart.VertexCount;
                for (int c = 0; c <= columns; c++)
                {
                    int i = Col(c);
                    // Each face's normal leans on its neighbours inside the run; a run's end is a hard edge.
                    var left = c > 0 ? faces[b, Col(c - 1)] : faces[b, i];
                    var right = c < columns ? faces[b, i] : faces[b, Col(c - 1)];
                    var reference = Vector3.Normalize(left + right);
                    float k0 = (longest - along[b, columns]) * 0.5f, k1 = (longest - along[b + 1, columns]) * 0.5f;
                    Vertex(rings[b][i], Smooth(b, i, reference), new Vector2(k0 + along[b, c], up[b, c]));
                    Vertex(rings[b + 1][i], Smooth(b + 1, i, reference), new Vector2(k1 + along[b + 1, c], up[b + 1, c]));
                }
                for (int c = 0; c < columns; c++)
                {
                    if (weights[b, Col(c)] <= 1e-14f) continue;
                    int lo = row + c * 2, hi = lo + 1, nextLo = lo + 2, nextHi = lo + 3;
                    Tri(lo, nextLo, hi);
                    Tri(nextLo, nextHi, hi);
                }
            }
            CloseBand(chart);
        }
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
        int first = charts.Count;
        Grid(id, rings, (_, i) =>
        {
            var e = hole[(i + 1) % n] - hole[i];
            return -(axisU * e.Y - axisV * e.X);
        });
        for (int k = first; k < charts.Count; k++) charts[k].Recessed = true;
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
