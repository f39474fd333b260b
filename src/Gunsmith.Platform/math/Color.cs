using System.Numerics;

namespace Gunsmith.Platform;

/// <summary>
/// An RGBA colour of four floats in 0..1. Two colours are equal when every channel rounds to the same step of
/// 1/<see cref="Steps"/>: float noise (a colour worked out two ways) compares equal, a visible difference does not, and
/// equal colours hash alike, so colours can key a dictionary.
/// </summary>
public readonly struct Color : IEquatable<Color>
{
    public readonly float r, g, b, a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    public static Color red => new(1f, 0f, 0f, 1f);
    public static Color green => new(0f, 1f, 0f, 1f);
    public static Color blue => new(0f, 0f, 1f, 1f);
    public static Color white => new(1f, 1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f, 1f);
    public static Color yellow => new(1f, 0.921568632f, 0.0156862754f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color grey => gray;
    public static Color clear => new(0f, 0f, 0f, 0f);
    public static Color cyan => new(0f, 1f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f, 1f);

    /// <summary>
    /// Steps a channel is compared in. Not a multiple of 255's factors, so no byte colour (k/255) lies near the middle
    /// of two steps, where noise could tip it either way.
    /// </summary>
    public const float Steps = 20000f;

    public static bool operator ==(Color x, Color y) =>
        Step(x.r) == Step(y.r) && Step(x.g) == Step(y.g) && Step(x.b) == Step(y.b) && Step(x.a) == Step(y.a);

    public static bool operator !=(Color x, Color y) => !(x == y);

    public bool Equals(Color other) => this == other;

    public override bool Equals(object? obj) => obj is Color c && this == c;

    public override int GetHashCode() => HashCode.Combine(Step(r), Step(g), Step(b), Step(a));

    /// <summary>The step a channel falls in: light brighter than 1 has steps too, NaN one of its own, and beyond ±100000 all is one step.</summary>
    private static int Step(float v) => float.IsNaN(v) ? int.MinValue : (int)MathF.Round(Math.Clamp(v, -100000f, 100000f) * Steps);

    public static Color operator *(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a * k);

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public Vector4 ToVector4() => new(r, g, b, a);

    /// <summary>Same colour with another alpha.</summary>
    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>The text form "RGBA(r, g, b, a)" with three decimals.</summary>
    public override string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})");
}
