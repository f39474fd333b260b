namespace Gunsmith.Platform.Graphics;

/// <summary>How a light spreads: parallel rays along its forward, or from its position in all directions.</summary>
public enum LightType
{
    Directional,
    Point,
}
