/*
 * Maps a surface kind to the numbers that describe its look, held in a small immutable value. Of
 * is a plain table lookup: it reads no state and builds a new value on each call. The cut pattern
 * of a kind is chosen separately by SurfaceRelief, so a kind that needs both a look and a relief
 * must be listed in both places.
 */
using Gunsmith.Content.Meshes;
using Gunsmith.Platform;

namespace Gunsmith.Content.Textures;

/// <summary>The look of each finish: base colour, grain, metallic response, and how strongly it takes rust.</summary>
/// <remarks>The fine relief of the textured finishes (knurl, stipple, checkering, serrations) is cut by <see cref="SurfaceRelief"/>.</remarks>
public readonly record struct SurfaceFinish(Color Base, float Grain, float Metallic, float Smoothness, float RustTake, float EdgeWear)
{
    /// <summary>
    /// Arguments are positional, in the order of the record's parameters, so two swapped floats
    /// still compile and only change the look. Each number written here lies between 0 and 1.
    /// Blued, for example, has grain 0.05, metallic 0.85, smoothness 0.8, rust take 1.0 and edge
    /// wear 0.40. A kind without an arm doesn't throw; it gets the plain grey of the last line.
    /// </summary>
    public static SurfaceFinish Of(SurfaceKind kind) => kind switch
    {
        SurfaceKind.Steel => new(new Color(0.27f, 0.28f, 0.30f), 0.10f, 0.9f, 0.55f, 1.0f, 0.35f),
        SurfaceKind.Alloy => new(new Color(0.21f, 0.215f, 0.23f), 0.06f, 0.75f, 0.45f, 0.85f, 0.45f),
        SurfaceKind.Polymer => new(new Color(0.15f, 0.15f, 0.155f), 0.08f, 0.05f, 0.25f, 0.55f, 0.10f),
        SurfaceKind.Tan => new(new Color(0.66f, 0.55f, 0.39f), 0.07f, 0.05f, 0.25f, 0.55f, 0.12f),
        SurfaceKind.Wood => new(new Color(0.47f, 0.26f, 0.12f), 0.25f, 0.0f, 0.35f, 0.8f, 0.15f),
        SurfaceKind.Rubber => new(new Color(0.08f, 0.08f, 0.08f), 0.10f, 0.0f, 0.1f, 0.5f, 0.0f),
        SurfaceKind.Glass => new(new Color(0.12f, 0.22f, 0.32f), 0.02f, 0.3f, 0.95f, 0.15f, 0.0f),
        SurfaceKind.RedLens => new(new Color(0.75f, 0.06f, 0.05f), 0.02f, 0.2f, 0.9f, 0.15f, 0.0f),
        SurfaceKind.Smoke => new(new Color(0.36f, 0.30f, 0.20f), 0.03f, 0.05f, 0.8f, 0.4f, 0.05f),
        SurfaceKind.Parkerised => new(new Color(0.19f, 0.2f, 0.185f), 0.16f, 0.45f, 0.15f, 1.0f, 0.30f),
        SurfaceKind.Anodised => new(new Color(0.13f, 0.13f, 0.145f), 0.03f, 0.6f, 0.5f, 0.75f, 0.55f),
        SurfaceKind.Blued => new(new Color(0.075f, 0.085f, 0.12f), 0.05f, 0.85f, 0.8f, 1.0f, 0.40f),
        SurfaceKind.Bright => new(new Color(0.62f, 0.63f, 0.65f), 0.07f, 1.0f, 0.75f, 1.0f, 0.10f),
        SurfaceKind.Knurled => new(new Color(0.24f, 0.245f, 0.26f), 0.06f, 0.8f, 0.45f, 1.0f, 0.30f),
        SurfaceKind.Stippled => new(new Color(0.14f, 0.14f, 0.145f), 0.06f, 0.03f, 0.12f, 0.55f, 0.05f),
        SurfaceKind.Checkered => new(new Color(0.40f, 0.22f, 0.10f), 0.22f, 0.0f, 0.25f, 0.8f, 0.10f),
        SurfaceKind.Serrated => new(new Color(0.25f, 0.26f, 0.28f), 0.06f, 0.85f, 0.45f, 1.0f, 0.30f),
        SurfaceKind.TanStippled => new(new Color(0.76f, 0.64f, 0.46f), 0.06f, 0.03f, 0.12f, 0.55f, 0.06f),
        SurfaceKind.KnurledPolymer => new(new Color(0.15f, 0.15f, 0.155f), 0.06f, 0.04f, 0.18f, 0.55f, 0.08f),
        _ => new(Color.gray, 0.05f, 0f, 0.3f, 0.5f, 0f),
    };
}
