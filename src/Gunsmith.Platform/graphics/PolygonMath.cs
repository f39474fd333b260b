using System.Numerics;

namespace Gunsmith.Platform.Graphics;

/// <summary>Plane polygon helpers for extruded profiles: orientation, inset and triangulation.</summary>
internal static class PolygonMath
{
    public static float SignedArea(List<Vector2> p)
    {
        float a = 0;
        for (int i = 0; i < p.Count; i++) { var q = p[(i + 1) % p.Count]; a += p[i].X * q.Y - q.X * p[i].Y; }
        return a * 0.5f;
    }

    // Moves each vertex inwards along its bisector so every edge shifts by `d` (counter-clockwise polygon).
    public static List<Vector2> Inset(List<Vector2> p, float d)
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

    /// <summary>
    /// <see cref="Inset"/> for outlines whose corners are rounded tighter than <paramref name="d"/>: where an edge would
    /// come out reversed, its ends meet in one point instead, so the result keeps the point count and never folds over.
    /// </summary>
    public static List<Vector2> InsetWithoutFolds(List<Vector2> p, float d)
    {
        var q = Inset(p, d);
        int n = p.Count;
        for (int pass = 0; pass < n; pass++)
        {
            bool folded = false;
            for (int i = 0; i < n; i++)
            {
                int j = (i + 1) % n;
                var e = p[j] - p[i];
                var f = q[j] - q[i];
                if (f.LengthSquared() < 1e-16f || Vector2.Dot(e, f) > 0) continue;
                var mid = (q[i] + q[j]) * 0.5f;
                // Every point that already sat on either end moves with it.
                var (qi, qj) = (q[i], q[j]);
                for (int k = 0; k < n; k++) if (q[k] == qi || q[k] == qj) q[k] = mid;
                folded = true;
            }
            if (!folded) break;
        }
        return q;
    }

    // Ear clipping of a simple counter-clockwise polygon.
    public static List<int> Triangulate(List<Vector2> p)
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
                    // A bridged outline visits the ends of each bridge twice: a copy of a corner is not inside.
                    if (p[o] == p[a] || p[o] == p[b] || p[o] == p[c]) continue;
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

    /// <summary>
    /// One outline from a counter-clockwise polygon and the holes inside it: each hole is joined to the outline by a
    /// bridge that crosses no edge, run the other way round, and the bridge walked back, so ear clipping can cut it.
    /// </summary>
    public static List<Vector2> Bridge(List<Vector2> outer, IReadOnlyList<List<Vector2>> holes)
    {
        var result = new List<Vector2>(outer);
        if (SignedArea(result) < 0) result.Reverse();
        var pending = holes.Select(h =>
        {
            var l = new List<Vector2>(h);
            if (SignedArea(l) > 0) l.Reverse();
            return l;
        }).OrderByDescending(h => h.Max(q => q.X)).ToList();
        while (pending.Count > 0)
        {
            var hole = pending[0];
            pending.RemoveAt(0);
            int m = 0;
            for (int i = 1; i < hole.Count; i++) if (hole[i].X > hole[m].X) m = i;
            var from = hole[m];
            int best = -1;
            float bestDistance = float.MaxValue;
            for (int i = 0; i < result.Count; i++)
            {
                float d = Vector2.DistanceSquared(result[i], from);
                if (d >= bestDistance) continue;
                var prev = result[(i + result.Count - 1) % result.Count];
                var next = result[(i + 1) % result.Count];
                if (!InCone(prev, result[i], next, from)) continue;
                if (Crosses(from, result[i], result) || Crosses(from, result[i], hole) || pending.Any(h => Crosses(from, result[i], h))) continue;
                best = i;
                bestDistance = d;
            }
            if (best < 0) continue; // nowhere to join it: the hole is left out rather than tearing the face
            var joined = new List<Vector2>(result.Count + hole.Count + 2);
            joined.AddRange(result.Take(best + 1));
            for (int k = 0; k <= hole.Count; k++) joined.Add(hole[(m + k) % hole.Count]);
            joined.Add(result[best]);
            joined.AddRange(result.Skip(best + 1));
            result = joined;
        }
        return result;
    }

    // Whether direction p→x leaves corner p of a counter-clockwise polygon on its inside.
    private static bool InCone(Vector2 prev, Vector2 p, Vector2 next, Vector2 x)
    {
        if (Cross(p - prev, next - p) >= 0) return Cross(x - p, prev - p) > 0 && Cross(next - p, x - p) > 0;
        return !(Cross(x - p, next - p) >= 0 && Cross(prev - p, x - p) >= 0);
    }

    // Whether segment a-b properly crosses an edge of the closed polygon (touching at an end does not count).
    private static bool Crosses(Vector2 a, Vector2 b, List<Vector2> polygon)
    {
        for (int i = 0; i < polygon.Count; i++)
        {
            var c = polygon[i];
            var d = polygon[(i + 1) % polygon.Count];
            if (c == a || c == b || d == a || d == b) continue;
            float d1 = Cross(b - a, c - a), d2 = Cross(b - a, d - a), d3 = Cross(d - c, a - c), d4 = Cross(d - c, b - c);
            if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        }
        return false;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        return d1 >= 0 && d2 >= 0 && d3 >= 0;
    }
}
