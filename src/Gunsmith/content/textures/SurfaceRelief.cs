using System.Numerics;
using Gunsmith.Content.Meshes;

namespace Gunsmith.Content.Textures;

/// <summary>
/// The fine relief a finish has cut or moulded into it, too small for triangles: a diamond knurl, checkering,
/// serrations, a grip's stipple, rubber's pebble. It goes into the height field the normal map is made from and
/// darkens the grooves of the colour, so it reads with or without a normal map.
/// </summary>
public static class SurfaceRelief
{
    // Patterns are laid out in metres on the part, but never finer than this many texels a period, or they alias.
    private const float MinTexels = 3.5f;

    /// <summary>Whether <paramref name="kind"/> has a relief at all.</summary>
    public static bool Has(SurfaceKind kind) =>
        kind is SurfaceKind.Knurled or SurfaceKind.KnurledPolymer or SurfaceKind.Checkered or SurfaceKind.Serrated or SurfaceKind.Stippled
            or SurfaceKind.TanStippled or SurfaceKind.Rubber;

    /// <summary>
    /// Height at <paramref name="l"/> (chart metres) of a chart with <paramref name="density"/> texels per metre:
    /// 0 on the surface's top, down to -1 at the bottom of a cut; 0 everywhere for a smooth finish.
    /// </summary>
    public static float Height(SurfaceKind kind, Vector2 l, float density, Noise noise)
    {
        switch (kind)
        {
            case SurfaceKind.Knurled or SurfaceKind.KnurledPolymer:
            {
                // Two sets of grooves crossing at 90°, leaving a field of little pyramids.
                float p = Pitch(0.0011f, density);
                return Diamond(l, p) - 1f;
            }
            case SurfaceKind.Checkered:
            {
                // Flat-topped diamonds between sharp V cuts.
                float p = Pitch(0.0013f, density);
                return SmoothStep(0f, 0.4f, Diamond(l, p)) - 1f;
            }
            case SurfaceKind.Serrated:
            {
                float p = Pitch(0.0009f, density);
                return Groove(l.X / p) - 1f;
            }
            case SurfaceKind.Stippled or SurfaceKind.TanStippled:
            {
                // A raised dot in every cell of a fine grid, each nudged off the grid, over a sunk ground.
                float p = Pitch(0.0008f, density);
                float u = l.X / p, v = l.Y / p;
                int cx = (int)MathF.Floor(u), cy = (int)MathF.Floor(v);
                var centre = new Vector2(cx + 0.25f + 0.5f * noise.Hash(cx, cy), cy + 0.25f + 0.5f * noise.Hash(cx + 31, cy + 17));
                float d = Vector2.Distance(new Vector2(u, v), centre);
                return SmoothStep(0.42f, 0.22f, d) - 1f;
            }
            case SurfaceKind.Rubber:
            {
                float p = Pitch(0.0012f, density);
                return (noise.Value(l.X / p + 17f, l.Y / p) - 1f) * 0.4f;
            }
            default:
                return 0f;
        }
    }

    private static float Pitch(float metres, float density) => MathF.Max(metres, MinTexels / MathF.Max(density, 1f));

    // 0 on a groove's line, 1 half way to the next.
    private static float Groove(float u) => MathF.Abs(u - MathF.Round(u)) * 2f;

    private static float Diamond(Vector2 l, float p) => MathF.Min(Groove((l.X + l.Y) / p), Groove((l.X - l.Y) / p));

    private static float SmoothStep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
