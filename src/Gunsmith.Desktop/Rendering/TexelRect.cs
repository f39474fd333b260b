using Gunsmith.Platform.Graphics;

namespace Gunsmith.Desktop.Rendering;

/// <summary>Copies a rectangle of RGBA texels out of a whole image into rows packed at the rectangle's width.</summary>
public static class TexelRect
{
    /// <summary>The rectangle clipped to the image; empty when nothing of it lies inside.</summary>
    public static RectInt Clip(RectInt r, int width, int height)
    {
        int x0 = Math.Max(0, r.X), y0 = Math.Max(0, r.Y);
        int x1 = Math.Min(width, r.XMax), y1 = Math.Min(height, r.YMax);
        return x1 <= x0 || y1 <= y0 ? default : new RectInt(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Packs <paramref name="r"/> (already clipped) of an image <paramref name="width"/> texels wide into <paramref name="destination"/>.</summary>
    public static void Pack(ReadOnlySpan<byte> pixels, int width, RectInt r, Span<byte> destination)
    {
        int row = r.Width * 4;
        for (int y = 0; y < r.Height; y++)
            pixels.Slice(((r.Y + y) * width + r.X) * 4, row).CopyTo(destination.Slice(y * row, row));
    }
}
