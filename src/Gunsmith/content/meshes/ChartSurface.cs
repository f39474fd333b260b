using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Meshes;

/// <summary>The gun finish a part's chart carries.</summary>
public static class ChartSurface
{
    public static SurfaceKind Surface(this MeshChart chart) => (SurfaceKind)chart.Finish;
}
