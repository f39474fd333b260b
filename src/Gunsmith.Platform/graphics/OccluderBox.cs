using System.Numerics;

namespace Gunsmith.Platform.Graphics;

/// <summary>
/// Says that a solid, opaque box stands here (the back board of a set of shelves): whatever lies wholly behind it, seen
/// from the camera, is hidden where the box stands in front. The renderer may then leave those pixels out. The box is
/// the object's own, in its local space; nothing of it is drawn.
/// </summary>
public sealed class OccluderBox : Component
{
    /// <summary>The box's centre, in the object's local space.</summary>
    public Vector3 center;

    /// <summary>The box's size, in the object's local space.</summary>
    public Vector3 size = Vector3.One;

    /// <summary>Writes the box's eight corners in world space (turned with the object: no larger than the box itself).</summary>
    public void WorldCorners(Span<Vector3> into)
    {
        var world = Transform.LocalToWorldMatrix;
        var half = size * 0.5f;
        for (int i = 0; i < 8; i++)
        {
            var local = center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            into[i] = Vector3.Transform(local, world);
        }
    }
}
