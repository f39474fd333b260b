using System.Numerics;

namespace Gunsmith.Tests.Platform;

/// <summary>Where a ray crosses a triangle (Möller–Trumbore), for tests that probe meshes without a scene.</summary>
internal static class TriangleRay
{
    /// <summary>The distance along <paramref name="dir"/> from <paramref name="origin"/> to triangle (a, b, c), or null when it misses or lies behind.</summary>
    public static float? Distance(Vector3 origin, Vector3 dir, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 e1 = b - a, e2 = c - a;
        var q = Vector3.Cross(dir, e2);
        float det = Vector3.Dot(e1, q);
        if (MathF.Abs(det) < 1e-14f) return null;
        var s = origin - a;
        float u = Vector3.Dot(s, q) / det;
        var r = Vector3.Cross(s, e1);
        float w = Vector3.Dot(dir, r) / det;
        if (u < 0 || w < 0 || u + w > 1) return null;
        float d = Vector3.Dot(e2, r) / det;
        return d > 0 ? d : null;
    }
}
