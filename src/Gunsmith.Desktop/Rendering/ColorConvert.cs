/*
 * Converts engine colours to Raylib bytes, passing each channel through ToByte, or to a vector
 * without alpha.
 */
using System.Numerics;
using Color = Gunsmith.Platform.Color;
using RlColor = Raylib_cs.Color;

namespace Gunsmith.Desktop.Rendering;

/// <summary>Engine colours (floats 0..1) to Raylib's bytes and back to vectors.</summary>
public static class ColorConvert
{
    public static RlColor ToRl(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static RlColor ToRl(Color c, float alphaScale) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a * alphaScale));

    public static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    /// <summary>
    /// NaN and infinities count as 0: 0.5 gives 127.5, rounded to 128; 1.2 gives 306, held at 255.
    /// </summary>
    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round((float.IsFinite(v) ? v : 0f) * 255f), 0, 255);
}
