namespace Gunsmith.Desktop.Rendering;

/// <summary>The three ways a surface is drawn, chosen by the material's shader name.</summary>
public enum Look
{
    /// <summary>Plain lit and textured, with normal, metallic and occlusion maps where present.</summary>
    Standard,

    /// <summary>Lit and textured with a rim highlight.</summary>
    Outline,

    /// <summary>A translucent, desaturated ghost drawn after the opaque pass.</summary>
    Dimer,
}
