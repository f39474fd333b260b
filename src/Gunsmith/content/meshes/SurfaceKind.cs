namespace Gunsmith.Content.Meshes;

/// <summary>The finish of a piece of a gun, which decides its colour, grain, metallic response and how it rusts.</summary>
public enum SurfaceKind
{
    Steel,
    Alloy,
    Polymer,
    Tan,
    Wood,
    Rubber,
    Glass,
    RedLens,
    Smoke,
}
