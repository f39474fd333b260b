using Gunsmith.Platform;

namespace Gunsmith.Desktop.Rendering;

/// <summary>Something drawn in the 3D pass after meshes and ghosts: particles, effects.</summary>
public interface IOverlay3D
{
    void Draw(GameRuntime runtime, Renderer renderer);
}
