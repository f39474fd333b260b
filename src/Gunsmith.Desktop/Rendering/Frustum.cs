using System.Numerics;
using Gunsmith.Platform;

namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// The six planes of a camera's view volume, for skipping renderers whose world bounds lie wholly outside it.
/// Conservative: a box near a corner may pass although it is unseen, but a box that shows is never dropped.
/// </summary>
public readonly struct Frustum
{
    private readonly Plane left, right, bottom, top, near, far;

    /// <summary>The volume of <paramref name="viewProjection"/> (row-vector form: clip = world * matrix).</summary>
    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Make(c3 + c0);
        right = Make(c3 - c0);
        bottom = Make(c3 + c1);
        top = Make(c3 - c1);
        near = Make(c3 + c2);
        far = Make(c3 - c2);
    }

    /// <summary>False only when the box is wholly outside one of the planes.</summary>
    public bool Intersects(Bounds b)
    {
        var min = b.Min;
        var max = b.Max;
        return Inside(left, min, max) && Inside(right, min, max) && Inside(bottom, min, max)
            && Inside(top, min, max) && Inside(near, min, max) && Inside(far, min, max);
    }

    private static Plane Make(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Whether the box corner furthest along the plane's normal is on its inner side.</summary>
    private static bool Inside(Plane p, Vector3 min, Vector3 max)
    {
        var n = p.Normal;
        var corner = new Vector3(n.X >= 0 ? max.X : min.X, n.Y >= 0 ? max.Y : min.Y, n.Z >= 0 ? max.Z : min.Z);
        return Vector3.Dot(n, corner) + p.D >= 0f;
    }
}
