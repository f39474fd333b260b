namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// The picture-quality choices the renderer reads every frame: the 3D pass's resolution scale, the shading detail and how
/// a smaller picture is stretched.
/// The host makes one from the command line; a quality menu may change it while the game runs.
/// </summary>
public sealed class RenderSettings
{
    public const float MinScale = 0.25f;
    public const float MaxScale = 1f;

    private float scale = MaxScale;

    /// <summary>Resolution of the 3D pass as a share of the window (1 = full resolution, the default); the UI always draws at full size.</summary>
    public float Scale
    {
        get => scale;
        set => scale = float.IsFinite(value) ? Math.Clamp(value, MinScale, MaxScale) : MaxScale;
    }

    public ShadingDetail Shading { get; set; } = ShadingDetail.ByMaterial;

    /// <summary>Whether a smaller 3D picture is stretched to the window with bilinear filtering (soft) or in whole texels (blocky, and cheaper to draw).</summary>
    public bool SmoothStretch { get; set; } = true;

    /// <summary>
    /// Whether meshes that have stood still are kept as a picture and copied in while the camera rests, so a frame
    /// draws only what moves (on by default; off draws the whole scene every frame).
    /// </summary>
    public bool KeepStillScenery { get; set; } = true;

    /// <summary>
    /// Seconds between the steps the highlight's pulse is drawn in (0: every frame). A still view with a highlighted
    /// part draws again only when the pulse takes a step, so fewer steps make such a view cheaper.
    /// </summary>
    public float PulseStep
    {
        get => pulseStep;
        set => pulseStep = float.IsFinite(value) ? Math.Clamp(value, 0f, 0.25f) : 0f;
    }

    private float pulseStep;

    /// <summary>True when the 3D pass draws straight into the window rather than into a smaller target.</summary>
    public bool FullResolution => scale >= MaxScale - 0.001f;
}
