using System.Runtime.InteropServices;
using Gunsmith.Desktop.Rendering;

namespace Gunsmith.Desktop.Hosting;

/// <summary>Carries a quality level into the renderer: its resolution scale and surface detail, and multisampling in the window.</summary>
/// <remarks>
/// The window is opened with a multisampled back buffer; multisampling is then switched on and off with the GL
/// switch for it, which takes effect from the next draw. A smaller render target is never multisampled.
/// </remarks>
public sealed partial class RendererQualityTarget : IRenderQualityTarget
{
    private const uint GlMultisample = 0x809D;

    private readonly Renderer renderer;
    private readonly bool multisampledWindow;

    public RendererQualityTarget(Renderer renderer, bool multisampledWindow)
    {
        this.renderer = renderer;
        this.multisampledWindow = multisampledWindow;
    }

    /// <summary>The level applied last.</summary>
    public RenderQuality Current { get; private set; }

    public void Apply(RenderQuality quality)
    {
        Current = quality;
        renderer.Scale = quality.RenderScale;
        renderer.Shaders.AllowedMaps = quality.FullSurfaceDetail ? MapSet.Normal | MapSet.Metallic | MapSet.Occlusion : MapSet.None;
        if (!multisampledWindow) return;
        if (quality.AntiAliasing) GlEnable(GlMultisample);
        else GlDisable(GlMultisample);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glEnable")]
    private static partial void GlEnable(uint cap);

    [LibraryImport("libGL.so.1", EntryPoint = "glDisable")]
    private static partial void GlDisable(uint cap);
}
