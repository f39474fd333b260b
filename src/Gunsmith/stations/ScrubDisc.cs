using System.Runtime.InteropServices;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Stations;

/// <summary>
/// The sink's scrubbing stamp: copies texels of a disc from the clean texture into the dirty one and counts every
/// write. For each column offset i in 0..r the rows reach ceiling(sqrt(r² − i²)) either side, and each (i, j)
/// writes the four mirrored texels, so texels on the axes are written and counted twice. The work follows the disc,
/// never the texture's size.
/// </summary>
internal static class ScrubDisc
{
    /// <summary>Writes the disc and marks its changed rectangle; returns how many writes landed inside both textures.</summary>
    public static int Copy(Texture2D tex, int cx, int cy, int r, Texture2D tex2)
    {
        if (r < 0) return 0;
        var dst = MemoryMarshal.Cast<byte, uint>(tex.RawPixels);
        // The clean texture is only read; the same size is the usual case, another size is read where it overlaps.
        var src = MemoryMarshal.Cast<byte, uint>(tex2.RawPixels);
        int w = tex.width, h = tex.height, w2 = tex2.width, h2 = tex2.height;
        int count = 0;
        for (int i = 0; i <= r; i++)
        {
            int reach = (int)MathF.Ceiling(MathF.Sqrt((float)((long)r * r - (long)i * i)));
            for (int j = 0; j <= reach; j++)
            {
                count += Texel(dst, src, w, h, w2, h2, (long)cx + i, (long)cy + j);
                count += Texel(dst, src, w, h, w2, h2, (long)cx - i, (long)cy + j);
                count += Texel(dst, src, w, h, w2, h2, (long)cx + i, (long)cy - j);
                count += Texel(dst, src, w, h, w2, h2, (long)cx - i, (long)cy - j);
            }
        }
        if (count > 0)
        {
            long x0 = Math.Max(0, (long)cx - r), x1 = Math.Min(w - 1, (long)cx + r);
            long y0 = Math.Max(0, (long)cy - r), y1 = Math.Min(h - 1, (long)cy + r);
            tex.MarkChanged(new RectInt((int)x0, (int)y0, (int)(x1 - x0 + 1), (int)(y1 - y0 + 1)));
        }
        return count;
    }

    private static int Texel(Span<uint> dst, ReadOnlySpan<uint> src, int w, int h, int w2, int h2, long x, long y)
    {
        if ((ulong)x >= (ulong)w || (ulong)y >= (ulong)h || (ulong)x >= (ulong)w2 || (ulong)y >= (ulong)h2) return 0;
        dst[(int)(y * w + x)] = src[(int)(y * w2 + x)];
        return 1;
    }
}
