namespace Gunsmith.Desktop.Hosting;

/// <summary>Whatever carries a quality level into the picture; applied the frame the level changes, without a restart.</summary>
public interface IRenderQualityTarget
{
    void Apply(RenderQuality quality);
}
