using System.Numerics;
using Gunsmith.Platform;

namespace Gunsmith.Cameras;

/// <summary>
/// Something solid a straight flight must go round (the paint shelves, a wall beside a doorway), and the point the
/// camera heads for first while it stands between the camera and where it is going.
/// </summary>
public readonly record struct CameraDetour(Bounds Box, Vector3 Way)
{
    /// <summary>How far from a solid the camera's path keeps: more than its near plane, so nothing is cut open.</summary>
    public const float Clearance = 0.15f;

    /// <summary>The straight way from <paramref name="from"/> to <paramref name="to"/> passes through the box or within <see cref="Clearance"/> of it.</summary>
    public bool Blocks(Vector3 from, Vector3 to)
    {
        var half = Box.Size / 2f + new Vector3(Clearance);
        Vector3 min = Box.Center - half, max = Box.Center + half, d = to - from;
        float enter = 0f, leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = axis == 0 ? from.X : axis == 1 ? from.Y : from.Z;
            float v = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            float lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            float hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(v) < 1e-9f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t0 = (lo - o) / v, t1 = (hi - o) / v;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave) return false;
        }
        return true;
    }

    /// <summary>Where the camera at <paramref name="from"/> heads on its way to <paramref name="to"/>: the first detour's point whose box is in the way, else straight there.</summary>
    public static Vector3 Towards(IReadOnlyList<CameraDetour> detours, Vector3 from, Vector3 to)
    {
        foreach (var d in detours)
        {
            if (!d.Blocks(from, to)) continue;
            // Once there (or when the box is in the way of the detour too), it goes straight on.
            if (Vector3.Distance(from, d.Way) <= 0.01f || d.Blocks(from, d.Way)) continue;
            return d.Way;
        }
        return to;
    }
}
