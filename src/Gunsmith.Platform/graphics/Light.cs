using System.Numerics;

namespace Gunsmith.Platform.Graphics;

/// <summary>A light the renderer shades lit materials with; directional lights shine along the object's forward.</summary>
public sealed class Light : Component
{
    public LightType type = LightType.Directional;

    public Color color = Color.white;

    /// <summary>Brightness multiplier on <see cref="color"/>.</summary>
    public float intensity = 1f;

    /// <summary>Distance at which a point light has faded out.</summary>
    public float range = 10f;

    /// <summary>World direction the light travels (directional lights).</summary>
    public Vector3 Direction => Transform.Forward;

    public Vector3 Position => Transform.Position;

    /// <summary>How strongly a point light reaches a world point: 1 at the light, 0 at <see cref="range"/> and beyond.</summary>
    public float Attenuation(Vector3 worldPoint)
    {
        if (type == LightType.Directional) return 1f;
        if (range <= 0) return 0f;
        float d = Vector3.Distance(worldPoint, Position) / range;
        if (d >= 1f) return 0f;
        float f = 1f - d * d;
        return f * f;
    }
}
