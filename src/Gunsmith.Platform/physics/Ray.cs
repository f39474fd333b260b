/*
 * Normalises a direction once at construction, so colliders' hit distances are world lengths that
 * GetPoint turns back into points.
 */
using System.Numerics;

namespace Gunsmith.Platform.Physics;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        // A zero or NaN direction fails the test and becomes +Z; (0, 3, 4) becomes (0, 0.6, 0.8).
        Direction = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : new Vector3(0, 0, 1);
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Ray({Origin} -> {Direction})";
}
