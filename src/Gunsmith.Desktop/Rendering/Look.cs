namespace Gunsmith.Desktop.Rendering;

/// <summary>The ways a surface is drawn: the first three chosen by the material's shader name, matte by its finish.</summary>
public enum Look
{
    /// <summary>Plain lit and textured, with normal, metallic and occlusion maps where present.</summary>
    Standard,

    /// <summary>Lit and textured with a rim highlight.</summary>
    Outline,

    /// <summary>A translucent, desaturated ghost drawn after the opaque pass.</summary>
    Dimer,

    /// <summary>Lamp, ambient and environment light worked out per vertex, no highlight: room surfaces, about the cost of a texture read.</summary>
    Matte,
}
