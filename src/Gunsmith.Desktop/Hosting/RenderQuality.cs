namespace Gunsmith.Desktop.Hosting;

/// <summary>
/// What one graphics quality level means for drawing: the 3D pass's resolution scale, multisample anti-aliasing, and
/// whether surfaces get their full detail (normal, metal and occlusion maps, highlights) or plain lighting.
/// </summary>
public readonly record struct RenderQuality(float RenderScale, bool AntiAliasing, bool FullSurfaceDetail)
{
    /// <summary>The game's three levels: 0 Low, 1 Medium, 2 High (the default).</summary>
    public static RenderQuality ForLevel(int level) => Math.Clamp(level, 0, 2) switch
    {
        0 => new RenderQuality(0.5f, AntiAliasing: false, FullSurfaceDetail: false),
        1 => new RenderQuality(0.75f, AntiAliasing: false, FullSurfaceDetail: true),
        _ => new RenderQuality(1f, AntiAliasing: true, FullSurfaceDetail: true),
    };
}
