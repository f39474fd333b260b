namespace Gunsmith.Platform.Graphics;

/// <summary>The kind of surface a chart covers, which decides how its edges are shaded.</summary>
public enum ChartShape
{
    Face,
    Side,
    Cap,

    /// <summary>A band of a smooth curved surface (lathe, loft, rounded edge): its chart edges are not edges of the part.</summary>
    Curved,
}
