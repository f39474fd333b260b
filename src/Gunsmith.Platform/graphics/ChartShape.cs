namespace Gunsmith.Platform.Graphics;

/// <summary>The kind of surface a chart covers, which decides how its edges are shaded.</summary>
public enum ChartShape
{
    Face,
    Side,
    Cap,
}
