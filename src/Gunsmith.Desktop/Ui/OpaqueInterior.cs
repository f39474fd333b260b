using Gunsmith.Platform.Graphics;

namespace Gunsmith.Desktop.Ui;

/// <summary>
/// The largest rectangle around a picture's centre in which every texel is fully opaque (rounded corners and soft
/// edges left out), or none when the centre itself shows through. Whatever the interface draws over that part hides
/// the 3D scene completely.
/// </summary>
public static class OpaqueInterior
{
    public static RectInt? Of(Texture2D texture)
    {
        int w = texture.Width, h = texture.Height;
        var px = texture.Pixels;
        int cx = w / 2, cy = h / 2;
        if (w < 1 || h < 1 || !Solid(px, w, cx, cy)) return null;
        int x0 = cx, x1 = cx, y0 = cy, y1 = cy;
        while (x0 > 0 && Solid(px, w, x0 - 1, cy)) x0--;
        while (x1 < w - 1 && Solid(px, w, x1 + 1, cy)) x1++;
        while (y0 > 0 && Solid(px, w, cx, y0 - 1)) y0--;
        while (y1 < h - 1 && Solid(px, w, cx, y1 + 1)) y1++;
        // Shrink from every side while the rectangle's border still touches a see-through texel (rounded corners).
        while (x0 <= x1 && y0 <= y1 && !BorderSolid(px, w, x0, x1, y0, y1))
        {
            x0++; x1--; y0++; y1--;
        }
        if (x0 > x1 || y0 > y1) return null;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                if (!Solid(px, w, x, y)) return null;
        return new RectInt(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    private static bool Solid(ReadOnlySpan<byte> px, int w, int x, int y) => px[(y * w + x) * 4 + 3] == 255;

    private static bool BorderSolid(ReadOnlySpan<byte> px, int w, int x0, int x1, int y0, int y1)
    {
        for (int x = x0; x <= x1; x++)
            if (!Solid(px, w, x, y0) || !Solid(px, w, x, y1)) return false;
        for (int y = y0; y <= y1; y++)
            if (!Solid(px, w, x0, y) || !Solid(px, w, x1, y)) return false;
        return true;
    }
}
