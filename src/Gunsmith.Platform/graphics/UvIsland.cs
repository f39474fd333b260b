using System.Numerics;

namespace Gunsmith.Platform.Graphics;

/// <summary>Where one flat face or unrolled surface of a built mesh lies in the 0..1 texture square.</summary>
/// <param name="Primitive">Index of the primitive in the order it was added to the builder.</param>
/// <param name="Min">Lower-left corner of the island's rectangle.</param>
/// <param name="Max">Upper-right corner of the island's rectangle.</param>
/// <param name="SurfaceArea">Area of the island's surface in placed (world) units.</param>
public readonly record struct UvIsland(int Primitive, Vector2 Min, Vector2 Max, float SurfaceArea)
{
    public Vector2 Size => Max - Min;

    public bool Contains(Vector2 uv) => uv.X >= Min.X && uv.X <= Max.X && uv.Y >= Min.Y && uv.Y <= Max.Y;
}
