using System.Numerics;

namespace Gunsmith.Platform.Physics;

/// <summary>A sphere in the object's local space; it stays round, its radius scaled by the largest world scale axis.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Centre of the sphere in local space.</summary>
    public Vector3 center;

    /// <summary>Radius in local units.</summary>
    public float radius = 0.5f;

    /// <summary>The sphere's centre in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(center);

    /// <summary>The radius in world units.</summary>
    public float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override Bounds WorldBounds => new(WorldCenter, new Vector3(WorldRadius * 2f));

    internal override bool IntersectRay(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var c = WorldCenter;
        float r = WorldRadius;
        var oc = ray.Origin - c;
        float b = Vector3.Dot(oc, ray.Direction);
        float cc = oc.LengthSquared() - r * r;
        // Outside and pointing away, or starting inside: no hit.
        if (cc > 0 && b > 0) return false;
        float disc = b * b - cc;
        if (disc < 0) return false;
        float t = -b - MathF.Sqrt(disc);
        if (t < 0 || t > maxDistance) return false;
        var p = ray.GetPoint(t);
        var n = r > 0 ? (p - c) / r : -ray.Direction;
        hit = new RaycastHit(this, p, n, t, Vector2.Zero);
        return true;
    }
}
