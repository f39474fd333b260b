using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;

namespace Gunsmith.Platform.IO;

/// <summary>
/// A small file of our own for one RGBA image and a few integers about it: an 8-byte tag, a version, the integers,
/// the size, then the texels deflated. Anything that does not read back whole is refused, never half used.
/// </summary>
public static class TexelFile
{
    private static ReadOnlySpan<byte> Magic => "GSTEXELS"u8;

    private const int Version = 1;

    /// <summary>Largest image accepted on reading, in texels a side.</summary>
    public const int MaxSide = 4096;

    /// <summary>The file's bytes for <paramref name="pixels"/> (RGBA, <paramref name="width"/> x <paramref name="height"/>) and <paramref name="values"/>.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> pixels, ReadOnlySpan<int> values)
    {
        if (pixels.Length != width * height * 4) throw new ArgumentException("pixels do not match the size", nameof(pixels));
        using var output = new MemoryStream();
        output.Write(Magic);
        WriteInt(output, Version);
        WriteInt(output, values.Length);
        foreach (var v in values) WriteInt(output, v);
        WriteInt(output, width);
        WriteInt(output, height);
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true)) deflate.Write(pixels);
        WriteInt(output, (int)packed.Length);
        packed.Position = 0;
        packed.CopyTo(output);
        return output.ToArray();
    }

    /// <summary>Reads back what <see cref="Encode"/> wrote; false for anything else, however it differs.</summary>
    /// <param name="expected">The only size accepted, when given: checked before anything is inflated, so a file
    /// that claims a larger image costs nothing.</param>
    public static bool TryDecode(byte[] file, [NotNullWhen(true)] out int[]? values, out int width, out int height, [NotNullWhen(true)] out byte[]? pixels, (int Width, int Height)? expected = null)
    {
        values = null;
        pixels = null;
        width = height = 0;
        try
        {
            var span = file.AsSpan();
            if (span.Length < Magic.Length + 8 || !span[..Magic.Length].SequenceEqual(Magic)) return false;
            int pos = Magic.Length;
            if (ReadInt(span, ref pos) != Version) return false;
            int count = ReadInt(span, ref pos);
            if (count is < 0 or > 64) return false;
            values = new int[count];
            for (int k = 0; k < count; k++) values[k] = ReadInt(span, ref pos);
            width = ReadInt(span, ref pos);
            height = ReadInt(span, ref pos);
            if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide) return false;
            if (expected is { } size && (width, height) != size) return false;
            int packedLength = ReadInt(span, ref pos);
            // The packed texels fill the rest of the file exactly: anything more or less is not what we wrote.
            if (packedLength != span.Length - pos) return false;
            pixels = new byte[width * height * 4];
            using var deflate = new DeflateStream(new MemoryStream(file, pos, packedLength), CompressionMode.Decompress);
            deflate.ReadExactly(pixels);
            if (deflate.ReadByte() != -1) return false;
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or ArgumentOutOfRangeException)
        {
            values = null;
            pixels = null;
            return false;
        }
    }

    private static void WriteInt(Stream s, int v)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, v);
        s.Write(b);
    }

    private static int ReadInt(ReadOnlySpan<byte> span, ref int pos)
    {
        if (pos + 4 > span.Length) throw new EndOfStreamException();
        int v = BinaryPrimitives.ReadInt32LittleEndian(span[pos..]);
        pos += 4;
        return v;
    }
}
