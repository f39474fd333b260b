using System.Buffers;
using System.Runtime.InteropServices;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Stations;

/// <summary>
/// The sink's scrubbing stamp: copies texels of a disc from the clean texture into the dirty one and counts every
/// write. For each column offset i in 0..r the rows reach ceiling(sqrt(r² − i²)) either side, and each (i, j)
/// writes the four mirrored texels, so texels on the axes are written and counted twice. The same writes are done
/// row by row, one span per row, so the work follows the disc and never the texture's size or row stride.
/// </summary>
internal static class ScrubDisc
{
    private const int StackLimit = 256;

    /// <summary>Writes the disc and marks its changed rectangle; returns how many writes landed inside both textures.</summary>
    public static int Copy(Texture2D tex, int cx, int cy, int r, Texture2D tex2)
    {
        if (r < 0) return 0;
        int[]? rented = null;
        Span<int> reach = r < StackLimit ? stackalloc int[r + 1] : (rented = ArrayPool<int>.Shared.Rent(r + 1)).AsSpan(0, r + 1);
        try
        {
            for (int i = 0; i <= r; i++) reach[i] = (int)MathF.Ceiling(MathF.Sqrt((float)((long)r * r - (long)i * i)));
            return CopyRows(tex, cx, cy, reach, tex2);
        }
        finally
        {
            if (rented is not null) ArrayPool<int>.Shared.Return(rented);
        }
    }

    private static int CopyRows(Texture2D tex, int cx, int cy, ReadOnlySpan<int> reach, Texture2D tex2)
    {
        var dst = MemoryMarshal.Cast<byte, uint>(tex.RawPixels);
        // The clean texture is only read; another size than the dirty one is read where the two overlap.
        var src = MemoryMarshal.Cast<byte, uint>(tex2.RawPixels);
        int w = tex.width, w2 = tex2.width;
        long width = Math.Min(w, w2), height = Math.Min(tex.height, tex2.height);
        int r = reach.Length - 1;
        int count = 0;
        long y0 = Math.Max(0, (long)cy - r), y1 = Math.Min(height - 1, (long)cy + r);
        // Rows in address order, so the texture is walked once from its lowest row in the disc to its highest.
        int last = r;
        for (long y = y0; y <= y1; y++)
        {
            int j = (int)Math.Abs(y - cy);
            // The last column offset whose rows still reach j (the reach shrinks as the offset grows).
            while (last > 0 && reach[last] < j) last--;
            while (last < r && reach[last + 1] >= j) last++;
            // Columns cx + i and cx − i for i in 0..last, each clipped to the texture on its own; the centre row is
            // both row cy + 0 and row cy − 0, so it is written and counted twice.
            long right = Math.Max(0, Math.Min((long)cx + last, width - 1) - Math.Max(cx, 0L) + 1);
            long left = Math.Max(0, Math.Min(cx, width - 1) - Math.Max((long)cx - last, 0L) + 1);
            count += (int)(right + left) * (j == 0 ? 2 : 1);
            long x0 = Math.Max((long)cx - last, 0), x1 = Math.Min((long)cx + last, width - 1);
            if (x1 < x0) continue;
            int n = (int)(x1 - x0 + 1);
            src.Slice((int)(y * w2 + x0), n).CopyTo(dst.Slice((int)(y * w + x0), n));
        }
        if (count > 0)
        {
            long x0 = Math.Max((long)cx - r, 0), x1 = Math.Min((long)cx + r, width - 1);
            tex.MarkChanged(new RectInt((int)x0, (int)y0, (int)(x1 - x0 + 1), (int)(y1 - y0 + 1)));
        }
        return count;
    }
}
