using System.Buffers;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;

namespace Gunsmith.Workbench;

/// <summary>
/// Writes a filled paint circle into a texture and counts the texels that changed. The shape is the game's own: for
/// each column offset i the rows reach ceiling(sqrt(r² - i²)) either side of the centre. Texels are visited row by
/// row over the part of the circle inside the texture, so the cost follows the brush and never the texture size.
/// Colours are compared as stored, eight bits per channel, so a texel already holding the colour is never rewritten.
/// </summary>
internal static class CircleStamp
{
    private const int StackLimit = 256;

    /// <summary>
    /// Stamps the circle and marks its changed rectangle; returns how many texels took the colour, of those only the
    /// ones <paramref name="counted"/> flags (<see cref="ShownTexels"/>' bits) when it is given.
    /// </summary>
    public static int Stamp(Texture2D tex, int cx, int cy, int r, Color col, ulong[]? counted = null)
    {
        if (r < 0) return 0;
        int w = tex.width, ht = tex.height;
        // Column offsets that can land inside the texture: from the nearest column to the farthest, within r.
        long lo = cx < 0 ? -(long)cx : cx >= w ? (long)cx - (w - 1) : 0;
        long hi = Math.Min(r, Math.Max((long)cx, (long)(w - 1) - cx));
        if (lo > hi) return 0;
        int iLo = (int)lo, count = (int)(hi - lo) + 1;

        int[]? rented = null;
        Span<int> reach = count <= StackLimit ? stackalloc int[count] : (rented = ArrayPool<int>.Shared.Rent(count)).AsSpan(0, count);
        try
        {
            for (int k = 0; k < count; k++)
            {
                long i = iLo + k;
                reach[k] = (int)MathF.Ceiling(MathF.Sqrt((long)r * r - i * i));
            }
            return Fill(tex, cx, cy, iLo, reach, col, counted);
        }
        finally
        {
            if (rented is not null) ArrayPool<int>.Shared.Return(rented);
        }
    }

    private static int Fill(Texture2D tex, int cx, int cy, int iLo, ReadOnlySpan<int> reach, Color col, ulong[]? counted)
    {
        int w = tex.width, ht = tex.height;
        byte r = ToByte(col.r), g = ToByte(col.g), b = ToByte(col.b), a = ToByte(col.a);
        uint packed = (uint)(r | g << 8 | b << 16 | a << 24);
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(tex.RawPixels);
        if (!BitConverter.IsLittleEndian) packed = System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(packed);

        int top = reach[0];
        int y0 = (int)Math.Max(0, (long)cy - top), y1 = (int)Math.Min(ht - 1, (long)cy + top);
        int changed = 0, written = 0, minX = int.MaxValue, maxX = int.MinValue, minY = int.MaxValue, maxY = int.MinValue;
        for (int y = y0; y <= y1; y++)
        {
            long j = Math.Abs((long)y - cy);
            int last = LastReaching(reach, j);
            if (last < 0) continue;
            long outer = (long)iLo + last;
            // Right of the centre cx + iLo .. cx + outer, left cx - outer .. cx - iLo (one span when iLo is 0).
            var row = new Row(y * w, w, packed, counted);
            Span(pixels, ref row, (long)cx + iLo, (long)cx + outer);
            if (iLo > 0) Span(pixels, ref row, (long)cx - outer, (long)cx - iLo);
            else Span(pixels, ref row, (long)cx - outer, (long)cx - 1);
            if (row.Written == 0) continue;
            changed += row.Counted;
            written += row.Written;
            minX = Math.Min(minX, row.Min);
            maxX = Math.Max(maxX, row.Max);
            minY = Math.Min(minY, y);
            maxY = y;
        }
        if (written > 0) tex.MarkChanged(new RectInt(minX, minY, maxX - minX + 1, maxY - minY + 1));
        return changed;
    }

    // The reach shrinks as the column offset grows: the last offset whose reach still covers row distance j.
    private static int LastReaching(ReadOnlySpan<int> reach, long j)
    {
        int lo = 0, hi = reach.Length - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            if (reach[mid] >= j) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }

    // One row of the stamp: where it starts in the image, what it writes, and what it has written and counted so far.
    private struct Row(int start, int width, uint packed, ulong[]? counted)
    {
        public readonly int Start = start, Width = width;
        public readonly uint Packed = packed;
        public readonly ulong[]? CountedMask = counted;
        public int Written, Counted, Min = int.MaxValue, Max = int.MinValue;
    }

    private static void Span(Span<uint> pixels, ref Row row, long x0, long x1)
    {
        int from = (int)Math.Max(0, x0), to = (int)Math.Min(row.Width - 1, x1);
        for (int x = from; x <= to; x++)
        {
            int i = row.Start + x;
            ref uint texel = ref pixels[i];
            if (texel == row.Packed) continue;
            texel = row.Packed;
            row.Written++;
            if (row.CountedMask is null || ShownTexels.Shows(row.CountedMask, i)) row.Counted++;
            if (x < row.Min) row.Min = x;
            if (x > row.Max) row.Max = x;
        }
    }

    // The same rounding the texture uses when it stores a colour.
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
