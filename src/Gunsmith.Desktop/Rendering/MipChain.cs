namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// A texture's whole mipmap chain built on the CPU with a 2x2 box filter, levels packed one after another as OpenGL
/// takes them (each side halved and rounded down, never below 1, down to 1x1). Far cheaper here than asking a software
/// rasteriser to build it, which renders every level and is slowest of all on sides that are not powers of two.
/// </summary>
public static class MipChain
{
    /// <summary>Levels in a full chain for a texture of this size, the top one included.</summary>
    public static int Levels(int width, int height)
    {
        int levels = 1;
        for (int side = Math.Max(width, height); side > 1; side >>= 1) levels++;
        return levels;
    }

    /// <summary>Bytes of RGBA8 texels in the whole chain.</summary>
    public static int Size(int width, int height)
    {
        int total = 0;
        for (int i = 0, w = width, h = height; i < Levels(width, height); i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += w * h * 4;
        return total;
    }

    /// <summary>Writes the chain of the RGBA8 image <paramref name="top"/> into <paramref name="chain"/> (at least <see cref="Size"/> bytes).</summary>
    public static void Build(ReadOnlySpan<byte> top, int width, int height, Span<byte> chain)
    {
        int bytes = width * height * 4;
        top[..bytes].CopyTo(chain);
        int src = 0, w = width, h = height;
        for (int level = 1; level < Levels(width, height); level++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2), dst = src + w * h * 4;
            Halve(chain.Slice(src, w * h * 4), w, h, chain.Slice(dst, nw * nh * 4), nw, nh);
            src = dst;
            w = nw;
            h = nh;
        }
    }

    // Each texel of the smaller level is the mean of the 2x2 block under it (a side of 1 repeats its single row or column).
    private static void Halve(ReadOnlySpan<byte> s, int w, int h, Span<byte> d, int nw, int nh)
    {
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            var row0 = s.Slice(y0 * w * 4, w * 4);
            var row1 = s.Slice(y1 * w * 4, w * 4);
            var outRow = d.Slice(y * nw * 4, nw * 4);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1) * 4, x1 = Math.Min(2 * x + 1, w - 1) * 4, o = x * 4;
                for (int c = 0; c < 4; c++)
                    outRow[o + c] = (byte)((row0[x0 + c] + row0[x1 + c] + row1[x0 + c] + row1[x1 + c] + 2) >> 2);
            }
        }
    }
}
