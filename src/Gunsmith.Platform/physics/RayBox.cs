using System.Numerics;

namespace Gunsmith.Platform.Physics;

/// <summary>Slab tests of a ray against an axis-aligned box.</summary>
internal static class RayBox
{
    /// <summary>
    /// Where a ray starting outside the box enters it, with the face normal. A ray starting inside does not hit:
    /// shapes are seen from outside only.
    /// </summary>
    public static bool Entry(Vector3 o, Vector3 d, Vector3 min, Vector3 max, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0;
        normal = default;
        float near = float.NegativeInfinity, far = maxDistance;
        int axis = -1;
        float sign = 0;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], lo = min[i], hi = max[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < lo || oi > hi) return false;
                continue;
            }
            float t1 = (lo - oi) / di, t2 = (hi - oi) / di;
            float enter = MathF.Min(t1, t2), exit = MathF.Max(t1, t2);
            if (enter > near)
            {
                near = enter;
                axis = i;
                sign = t1 < t2 ? -1f : 1f;
            }
            if (exit < far) far = exit;
            if (near > far) return false;
        }
        if (axis < 0 || near < 0) return false;
        t = near;
        var n = Vector3.Zero;
        n[axis] = sign;
        normal = n;
        return true;
    }

    /// <summary>True when the ray meets the box within <paramref name="maxDistance"/>, including from inside.</summary>
    public static bool Overlaps(Vector3 o, Vector3 invDir, Vector3 min, Vector3 max, float maxDistance, out float entry)
    {
        var t1 = (min - o) * invDir;
        var t2 = (max - o) * invDir;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        entry = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        float exit = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, maxDistance));
        return entry <= exit;
    }

    /// <summary>1 / d per axis, with zero components nudged so no NaN appears in the slab products.</summary>
    public static Vector3 SafeInverse(Vector3 d)
    {
        static float Inv(float x) => 1f / (MathF.Abs(x) < 1e-20f ? (x < 0 ? -1e-20f : 1e-20f) : x);
        return new Vector3(Inv(d.X), Inv(d.Y), Inv(d.Z));
    }
}
