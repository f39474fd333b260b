using System.Numerics;

namespace Gunsmith.Platform.Physics;

/// <summary>What a ray cast hit: the collider and its object, the point, normal, distance and texture coordinate.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance, Vector2 TextureCoord)
{
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public string Tag => Collider.GameObject.Tag;
}
