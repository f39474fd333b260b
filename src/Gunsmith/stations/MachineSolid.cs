using System.Numerics;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Stations;

/// <summary>
/// A solid piece of a machine as the parts held against it see it: a box, or a round piece turned about x (a motor,
/// a grinding stone) that fills its box's length and height.
/// </summary>
public readonly record struct MachineSolid(string Name, Vector3 Centre, Vector3 Size, bool RoundAboutX = false)
{
    public Bounds Box => new(Centre, Size);

    /// <summary>The solid's front (its largest z) at (x, y), or null where it has nothing at that x and y.</summary>
    public float? FrontAt(float x, float y)
    {
        if (MathF.Abs(x - Centre.X) > Size.X / 2f) return null;
        float dy = y - Centre.Y, r = Size.Y / 2f;
        if (MathF.Abs(dy) >= r) return null;
        return RoundAboutX ? Centre.Z + MathF.Sqrt(r * r - dy * dy) * (Size.Z / Size.Y) : Centre.Z + Size.Z / 2f;
    }

    /// <summary>The point lies inside the solid, deeper than <paramref name="slack"/> from its surface.</summary>
    public bool Holds(Vector3 p, float slack)
    {
        var d = Vector3.Abs(p - Centre);
        var h = Size / 2f - new Vector3(slack);
        if (d.X > h.X) return false;
        if (!RoundAboutX) return d.Y < h.Y && d.Z < h.Z;
        float r = Size.Y / 2f - slack;
        return d.Y * d.Y + d.Z * d.Z < r * r;
    }

    /// <summary>Points over the surface of <paramref name="mesh"/> placed by <paramref name="toWorld"/>, no more than about 5 mm apart.</summary>
    public static IEnumerable<Vector3> SurfacePoints(Mesh mesh, Matrix4x4 toWorld)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            Vector3 a = Vector3.Transform(v[t[i]], toWorld), b = Vector3.Transform(v[t[i + 1]], toWorld), c = Vector3.Transform(v[t[i + 2]], toWorld);
            float longest = MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)));
            int n = Math.Clamp((int)MathF.Ceiling(longest / 0.005f), 1, 32);
            for (int p = 0; p <= n; p++)
                for (int q = 0; q <= n - p; q++)
                    yield return a + (b - a) * (p / (float)n) + (c - a) * (q / (float)n);
        }
    }

    /// <summary>
    /// How far the surface can move back (along -z) before it meets one of <paramref name="solids"/>, and the point
    /// where it would; null when nothing stands behind it.
    /// </summary>
    public static (float Room, Vector3 Contact, string Solid)? RoomBehind(IEnumerable<Vector3> surface, IReadOnlyList<MachineSolid> solids)
    {
        (float Room, Vector3 Contact, string Solid)? best = null;
        foreach (var p in surface)
            foreach (var s in solids)
            {
                if (s.FrontAt(p.X, p.Y) is not { } front) continue;
                float room = p.Z - front;
                if (best is null || room < best.Value.Room) best = (room, p with { Z = front }, s.Name);
            }
        return best;
    }
}
