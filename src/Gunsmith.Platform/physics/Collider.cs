using System.Numerics;

namespace Gunsmith.Platform.Physics;

/// <summary>A shape that ray casts and trigger contacts see.</summary>
public abstract class Collider : Component, IWorldBounds
{
    /// <summary>A trigger reports contacts and is still hit by rays.</summary>
    public bool isTrigger;

    /// <summary>The world-space box around the shape, used for trigger overlaps and aiming.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Intersects a world-space ray with this shape; distance along the ray within <paramref name="maxDistance"/>.</summary>
    internal abstract bool IntersectRay(in Ray ray, float maxDistance, out RaycastHit hit);

    protected internal override void OnEnable() => Physics.Add(this);

    protected internal override void OnDisable() => Physics.Remove(this);

    /// <summary>
    /// The ray in this object's local space. The direction is left unnormalised so that a distance along the local
    /// ray equals the distance along the world ray.
    /// </summary>
    private protected bool ToLocal(in Ray ray, out Vector3 origin, out Vector3 direction, out Matrix4x4 worldToLocal)
    {
        origin = direction = default;
        if (!Matrix4x4.Invert(Transform.LocalToWorldMatrix, out worldToLocal)) return false;
        origin = Vector3.Transform(ray.Origin, worldToLocal);
        direction = Vector3.TransformNormal(ray.Direction, worldToLocal);
        return true;
    }

    /// <summary>A local surface normal carried to world space (inverse transpose), unit length.</summary>
    private protected static Vector3 NormalToWorld(Vector3 localNormal, in Matrix4x4 worldToLocal)
    {
        var n = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(worldToLocal));
        return n.LengthSquared() > 0 ? Vector3.Normalize(n) : localNormal;
    }
}
