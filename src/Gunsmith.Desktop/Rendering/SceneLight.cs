using System.Numerics;

namespace Gunsmith.Desktop.Rendering;

/// <summary>The one directional light and the warm two-tone ambient the renderer lights every surface with.</summary>
public sealed class SceneLight
{
    /// <summary>Direction the light travels, in engine space: from above, front-left, slightly behind the viewer.</summary>
    public Vector3 Direction { get; set; } = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.4f));

    /// <summary>Late-afternoon lamp: warm white.</summary>
    public Vector3 Color { get; set; } = new(1.05f, 0.93f, 0.78f);

    /// <summary>Ambient from above (a warm ceiling bounce).</summary>
    public Vector3 AmbientSky { get; set; } = new(0.48f, 0.42f, 0.36f);

    /// <summary>Ambient from below (the wooden floor's bounce).</summary>
    public Vector3 AmbientGround { get; set; } = new(0.26f, 0.19f, 0.14f);
}
