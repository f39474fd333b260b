/*
 * Encodes a raw RGBA8 buffer as a PNG in one pass: Write emits the signature, then header, pixel
 * and end chunks through Chunk, which frames each payload using Be and Crc.
 */
using System.IO.Compression;

namespace Gunsmith.Bench.Tools;

/// <summary>Writes RGBA8 images as PNG files (for looking at generated content; not shipped).</summary>
public static class PngWriter
{
    /// <summary>Rows of <paramref name="rgba"/> run from the top.</summary>
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        using var fs = File.Create(path);
        fs.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var ihdr = new byte[13];
        Be(ihdr, 0, width); Be(ihdr, 4, height);
        // Eight bits per channel and colour type 6 (RGBA); the three bytes left at zero mean
        // standard compression, standard filtering and no interlace.
        ihdr[8] = 8; ihdr[9] = 6;
        Chunk(fs, "IHDR", ihdr);
        using var raw = new MemoryStream();
        // The inner block must end before raw is read, because disposing the ZLibStream flushes
        // its last data; leaveOpen keeps raw usable.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                // PNG wants a filter byte before each row; 0 means unfiltered.
                z.WriteByte(0);
                z.Write(rgba, y * width * 4, width * 4);
            }
        }
        Chunk(fs, "IDAT", raw.ToArray());
        Chunk(fs, "IEND", Array.Empty<byte>());
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4]; Be(len, 0, data.Length); s.Write(len);
        var t = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(t); s.Write(data);
        // The checksum covers type and data but not the length.
        uint crc = Crc(t, 0xFFFFFFFF); crc = Crc(data, crc) ^ 0xFFFFFFFF;
        var c = new byte[4]; Be(c, 0, (int)crc); s.Write(c);
    }

    private static uint Crc(byte[] d, uint c)
    {
        foreach (var b in d)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return c;
    }

    private static void Be(byte[] b, int o, int v)
    {
        b[o] = (byte)(v >> 24); b[o + 1] = (byte)(v >> 16); b[o + 2] = (byte)(v >> 8); b[o + 3] = (byte)v;
    }
}
