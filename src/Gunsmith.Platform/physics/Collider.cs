using Gunsmith.Platform.Physics;

namespace Gunsmith.Platform.Physics;

/// <summary>A shape that ray casts and trigger contacts see.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;

    /// <summary>Intersects a world-space ray with this shape; distance along the ray within <paramref name="maxDistance"/>.</summary>
    internal abstract bool IntersectRay(in Ray ray, float maxDistance, out RaycastHit hit);

    protected internal override void OnEnable() => Physics.Add(this);

    protected internal override void OnDisable() => Physics.Remove(this);
}
