using Gunsmith.Desktop.Rendering;

namespace Gunsmith.Desktop.Hosting;

/// <summary>Carries a quality level into the renderer's settings (scale, shading and stretch); the host reads <see cref="Current"/> for the edge filter.</summary>
public sealed class RendererQualityTarget : IRenderQualityTarget
{
    private readonly Renderer renderer;

    public RendererQualityTarget(Renderer renderer)
    {
        this.renderer = renderer;
    }

    /// <summary>The level applied last.</summary>
    public RenderQuality Current { get; private set; }

    public void Apply(RenderQuality quality)
    {
        Current = quality;
        renderer.Settings.Scale = quality.RenderScale;
        renderer.Settings.Shading = quality.Shading;
        renderer.Settings.SmoothStretch = quality.SmoothStretch;
        renderer.Settings.PulseStep = quality.PulseStep;
    }
}
