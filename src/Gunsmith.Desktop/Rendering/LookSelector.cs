using Gunsmith.Platform.Graphics;

namespace Gunsmith.Desktop.Rendering;

/// <summary>Picks a look from a material's shader name and reads the rim width; unknown names draw plain.</summary>
public static class LookSelector
{
    /// <summary>Rim exponent when a rim material sets no "Fresnel_size".</summary>
    public const float DefaultFresnelSize = 300f;

    public static Look For(Material? material) => material?.ShaderName switch
    {
        Material.OutlineShader => Look.Outline,
        Material.DimerShader => Look.Dimer,
        _ => Look.Standard,
    };

    /// <summary>The exponent of the rim term: small values give a wide rim, large ones none.</summary>
    public static float FresnelPower(Material material)
    {
        float v = material.GetFloat("Fresnel_size", DefaultFresnelSize);
        return float.IsFinite(v) && v > 0f ? v : DefaultFresnelSize;
    }
}
