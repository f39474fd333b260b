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
