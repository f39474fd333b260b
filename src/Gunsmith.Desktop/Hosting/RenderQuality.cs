using Gunsmith.Desktop.Rendering;

namespace Gunsmith.Desktop.Hosting;

/// <summary>
/// What one graphics quality level means for drawing: the 3D pass's resolution scale, edge smoothing, how much
/// lighting work surfaces get, whether a smaller 3D picture is stretched smoothly or in whole blocks, and in how many
/// steps a second the highlight's pulse is drawn (seconds a step; 0 every frame).
/// </summary>
public readonly record struct RenderQuality(float RenderScale, bool AntiAliasing, ShadingDetail Shading, bool SmoothStretch = true, float PulseStep = 0f)
{
    /// <summary>The game's three levels: 0 Low, 1 Medium, 2 High (the default).</summary>
    /// <remarks>
    /// High keeps the renderer's own choice of matte room surfaces: the full program adds little to them.
    /// On a software rasteriser the stretch of a smaller picture to the window is itself a full-screen pass as dear as
    /// a good share of the 3D: a three-quarter picture saves less than its stretch costs there, so both lower levels
    /// draw at half size, Medium stretched smoothly with the room's own shading, Low in 2x2 blocks and matte.
    /// A still view costs a copy of the last frame at every level; what a lower level saves there is the highlight's
    /// pulse, drawn 30 times a second at Medium and 20 at Low (every frame at High), so between its steps a still gun
    /// draws nothing.
    /// </remarks>
    public static RenderQuality ForLevel(int level, bool softwareRasteriser = false) => (Math.Clamp(level, 0, 2), softwareRasteriser) switch
    {
        (0, false) => new RenderQuality(0.5f, AntiAliasing: false, ShadingDetail.Matte, PulseStep: LowPulseStep),
        (1, false) => new RenderQuality(0.75f, AntiAliasing: false, ShadingDetail.ByMaterial, PulseStep: MediumPulseStep),
        (0, true) => new RenderQuality(0.5f, AntiAliasing: false, ShadingDetail.Matte, SmoothStretch: false, PulseStep: LowPulseStep),
        (1, true) => new RenderQuality(0.5f, AntiAliasing: false, ShadingDetail.ByMaterial, PulseStep: MediumPulseStep),
        _ => new RenderQuality(1f, AntiAliasing: true, ShadingDetail.ByMaterial),
    };

    /// <summary>Seconds a step of the highlight's pulse at Medium and at Low.</summary>
    public const float MediumPulseStep = 1f / 30f, LowPulseStep = 1f / 20f;
}
