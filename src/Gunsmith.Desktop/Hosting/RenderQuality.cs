using Gunsmith.Desktop.Rendering;

namespace Gunsmith.Desktop.Hosting;

/// <summary>
/// What one graphics quality level means for drawing: the 3D pass's resolution scale, edge smoothing, and how much
/// lighting work surfaces get.
/// </summary>
public readonly record struct RenderQuality(float RenderScale, bool AntiAliasing, ShadingDetail Shading)
{
    /// <summary>The game's three levels: 0 Low, 1 Medium, 2 High (the default).</summary>
    /// <remarks>High keeps the renderer's own choice of matte room surfaces: the full program adds little to them.</remarks>
    public static RenderQuality ForLevel(int level) => Math.Clamp(level, 0, 2) switch
    {
        0 => new RenderQuality(0.5f, AntiAliasing: false, ShadingDetail.Matte),
        1 => new RenderQuality(0.75f, AntiAliasing: false, ShadingDetail.ByMaterial),
        _ => new RenderQuality(1f, AntiAliasing: true, ShadingDetail.ByMaterial),
    };
}
