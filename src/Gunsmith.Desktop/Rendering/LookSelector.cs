using System.Numerics;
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

    /// <summary>Smoothest finish still drawn matte: below it a non-metal's highlight is a few per cent of the lamp at most.</summary>
    public const float MatteSmoothness = 0.5f;

    /// <summary>Metalness up to which a surface counts as non-metal.</summary>
    public const float MatteMetallic = 0.05f;

    /// <summary>
    /// True for a plain-shaded surface without normal, metallic or occlusion maps that is either part of the room
    /// (walls, floor, ceiling, furniture and dressing: marked <see cref="Material.RoomSurface"/>) or a
    /// non-metal no smoother than <see cref="MatteSmoothness"/>, whose highlight is a few per cent of the lamp at most.
    /// Guns (rim look), their table copies, metal props and anything with maps keep the full program.
    /// </summary>
    public static bool IsMatteSurface(Material? m) =>
        m is not null && For(m) == Look.Standard && m.normalMap is null && m.metallicMap is null && m.occlusionMap is null
        && (m.GetFloat(Material.RoomSurface) > 0f || (m.metallic <= MatteMetallic && m.smoothness <= MatteSmoothness));

    /// <summary>The program a material is drawn with at a shading detail: rim and ghost looks never change.</summary>
    public static Look ProgramFor(Material? m, ShadingDetail detail)
    {
        var look = For(m);
        if (look != Look.Standard) return look;
        return detail switch
        {
            ShadingDetail.Matte => Look.Matte,
            ShadingDetail.ByMaterial when m is null || IsMatteSurface(m) => Look.Matte,
            _ => Look.Standard,
        };
    }

    /// <summary>The exponent of the rim term: small values give a wide rim, large ones none.</summary>
    public static float FresnelPower(Material material)
    {
        float v = material.GetFloat(Material.FresnelSize, DefaultFresnelSize);
        return float.IsFinite(v) && v > 0f ? v : DefaultFresnelSize;
    }

    /// <summary>Rim widths ("Fresnel_size") below this light the part up; the game's off value (300) shows no rim.</summary>
    public const float HighlightedBelow = 100f;

    /// <summary>Whether a rim-lit material shows the highlight (the band round its outline where the renderer keeps one).</summary>
    public static bool Highlighted(Material? material) => material is not null && FresnelPower(material) < HighlightedBelow;

    /// <summary>How strongly the highlight lights the rim: above 1, so even the rim's soft inner edge reads on dark steel.</summary>
    public const float RimStrength = 1.8f;

    /// <summary>The pulse swings between these shares of <see cref="RimStrength"/>: never down to a faint glow.</summary>
    public const float PulseLow = 0.7f, PulseHigh = 1.1f;

    /// <summary>The highlight's light: a saturated gold that swells and fades about once a second, so it reads as a
    /// highlight rather than paint (and apart from the job's blue frames); a part in the way of a refused hold glows
    /// red instead. Always <see cref="RimBase"/> times <see cref="RimPulse"/>: a kept picture holds the one and scales
    /// it by the other.</summary>
    public static Vector3 RimColour(Material material, float seconds) => RimBase(material) * RimPulse(seconds);

    /// <summary>The highlight's colour, before its strength.</summary>
    public static Vector3 RimBase(Material material) =>
        material.GetFloat(Material.RimAlert, 0f) > 0.5f ? new Vector3(1f, 0.16f, 0.08f) : new Vector3(1f, 0.74f, 0.12f);

    /// <summary>How strong the highlight is at a moment: the swell and fade, the same for every highlighted part.</summary>
    public static float RimPulse(float seconds)
    {
        float wave = 0.5f + 0.5f * MathF.Sin(seconds * MathF.Tau / 1.1f);
        return RimStrength * (PulseLow + (PulseHigh - PulseLow) * wave);
    }
}
