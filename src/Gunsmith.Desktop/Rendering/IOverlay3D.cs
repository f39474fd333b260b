using Gunsmith.Platform;

namespace Gunsmith.Desktop.Rendering;

/// <summary>Something drawn in the 3D pass after meshes and ghosts: particles, effects.</summary>
public interface IOverlay3D
{
    void Draw(GameRuntime runtime, Renderer renderer);

    /// <summary>
    /// True when <see cref="Draw"/> would draw anything this frame: the frame is then drawn whole, as an overlay's
    /// pixels can fall anywhere. An overlay that cannot tell says true.
    /// </summary>
    bool Busy(GameRuntime runtime) => true;
}
