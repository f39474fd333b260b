using System.Numerics;

namespace Gunsmith.Content.Guns;

/// <summary>
/// How a loose part is turned where it is laid down: fixed Euler angles, or angles whose x is taken from the object
/// that lays it (the sink, the vise, the sink's button), so the part follows that object's tilt.
/// </summary>
public readonly record struct PlaceTurn(Vector3 Eulers, bool TakesHostX)
{
    public static PlaceTurn Fixed(float x, float y, float z) => new(new Vector3(x, y, z), false);

    /// <summary>Angles (host x, <paramref name="y"/>, <paramref name="z"/>).</summary>
    public static PlaceTurn HostX(float y, float z) => new(new Vector3(0, y, z), true);

    /// <summary>The Euler angles for a host whose own x angle is <paramref name="hostX"/>.</summary>
    public Vector3 For(float hostX) => TakesHostX ? Eulers with { X = hostX } : Eulers;
}
