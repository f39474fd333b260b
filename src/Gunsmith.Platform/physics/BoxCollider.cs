using System.Numerics;

namespace Gunsmith.Platform.Physics;

/// <summary>An axis-aligned box in the object's local space, carried by its transform (rotation and scale).</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre of the box in local space.</summary>
    public Vector3 center;

    /// <summary>Full edge lengths in local space.</summary>
    public Vector3 size = Vector3.One;

    public override Bounds WorldBounds => new Bounds(center, Abs(size)).Transformed(Transform.LocalToWorldMatrix);

    internal override bool IntersectRay(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!ToLocal(ray, out var o, out var d, out var inv)) return false;
        var half = Abs(size) * 0.5f;
        if (!RayBox.Entry(o, d, center - half, center + half, maxDistance, out float t, out var localNormal)) return false;
        hit = new RaycastHit(this, ray.GetPoint(t), NormalToWorld(localNormal, inv), t, Vector2.Zero);
        return true;
    }

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
