using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Scenes;

/// <summary>
/// On the root of a gun template: every copy made from the template gives each part its own material and its own
/// duplicate of the base colour image, so paint and scrubbing never reach the cached texture or another gun.
/// </summary>
public sealed class PrivateTextures : Component
{
    protected override void OnCloned()
    {
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.sharedMaterial is not { } shared) continue;
            var own = shared.Clone();
            own.mainTexture = shared.mainTexture?.Duplicate();
            renderer.material = own;
        }
    }
}
