namespace Gunsmith.Platform.Graphics;

/// <summary>
/// An RGBA32 image on the CPU. Writes mark a changed rectangle; <see cref="Apply"/> publishes it with a new
/// <see cref="Version"/> so the renderer uploads only that rectangle. Texels outside the image read as transparent
/// black and ignore writes.
/// </summary>
public sealed class Texture2D
{
    private byte[]? texels;
    private RectInt pendingWrites;
    private RectInt published;

    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs at least one texel.");
        Width = width;
        Height = height;
        Name = name;
        texels = new byte[width * height * 4];
        published = new RectInt(0, 0, width, height);
        Version = 1;
    }

    public int width => Width;

    public int height => Height;

    public int Width { get; }

    public int Height { get; }

    public string Name { get; set; }

    /// <summary>Moves each time <see cref="Apply"/> publishes changes.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Set on a map only the GPU reads (normal, metallic, occlusion): the renderer drops its texels once they are on the
    /// GPU, and any later read or write throws. Leave it off for anything painted, scrubbed, saved, copied or read back.
    /// </summary>
    public bool GpuOnly { get; set; }

    /// <summary>True once <see cref="ReleasePixels"/> dropped the texels.</summary>
    public bool PixelsReleased => texels is null;

    /// <summary>Drops the texels of a <see cref="GpuOnly"/> texture; the renderer calls this after uploading it.</summary>
    public void ReleasePixels()
    {
        if (!GpuOnly) throw new InvalidOperationException($"Texture '{Name}' is read on the CPU; its texels must stay.");
        texels = null;
    }

    private byte[] Texels => texels ?? throw new InvalidOperationException(
        $"Texture '{Name}' was marked GPU-only and its texels were dropped after upload; nothing may read or write them.");

    /// <summary>Texels row by row from the bottom, four bytes each (R, G, B, A).</summary>
    public ReadOnlySpan<byte> Pixels => Texels;

    /// <summary>Writable texels; call <see cref="MarkChanged"/> for what you touch.</summary>
    public Span<byte> RawPixels => Texels;

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    public Color GetPixel(int x, int y)
    {
        if (!Contains(x, y)) return Color.clear;
        int i = (y * Width + x) * 4;
        const float k = 1f / 255f;
        return new Color(Texels[i] * k, Texels[i + 1] * k, Texels[i + 2] * k, Texels[i + 3] * k);
    }

    /// <summary>Colour of the texel under a texture coordinate in 0..1 (nearest, no filtering).</summary>
    public Color GetPixelAt(float u, float v)
    {
        int x = Math.Clamp((int)(u * Width), 0, Width - 1);
        int y = Math.Clamp((int)(v * Height), 0, Height - 1);
        return GetPixel(x, y);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if (!Contains(x, y)) return;
        int i = (y * Width + x) * 4;
        Texels[i] = ToByte(c.r);
        Texels[i + 1] = ToByte(c.g);
        Texels[i + 2] = ToByte(c.b);
        Texels[i + 3] = ToByte(c.a);
        pendingWrites = pendingWrites.Union(new RectInt(x, y, 1, 1));
    }

    /// <summary>Writes raw bytes of one texel without float conversion.</summary>
    public void SetPixel32(int x, int y, byte r, byte g, byte b, byte a)
    {
        if (!Contains(x, y)) return;
        int i = (y * Width + x) * 4;
        Texels[i] = r; Texels[i + 1] = g; Texels[i + 2] = b; Texels[i + 3] = a;
        pendingWrites = pendingWrites.Union(new RectInt(x, y, 1, 1));
    }

    /// <summary>Fills the whole image with one colour.</summary>
    public void Fill(Color c)
    {
        byte r = ToByte(c.r), g = ToByte(c.g), b = ToByte(c.b), a = ToByte(c.a);
        var px = Texels;
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a;
        }
        MarkChanged(new RectInt(0, 0, Width, Height));
    }

    /// <summary>Records that texels in <paramref name="rect"/> were written through <see cref="RawPixels"/>.</summary>
    public void MarkChanged(RectInt rect)
    {
        var clipped = Clip(rect);
        if (!clipped.IsEmpty) pendingWrites = pendingWrites.Union(clipped);
    }

    /// <summary>The rectangle written since the last <see cref="Apply"/>.</summary>
    public RectInt PendingRect => pendingWrites;

    /// <summary>Publishes the writes since the last call; the renderer picks them up by version.</summary>
    public void Apply()
    {
        if (pendingWrites.IsEmpty) return;
        published = published.Union(pendingWrites);
        pendingWrites = default;
        Version++;
    }

    /// <summary>
    /// The rectangle published since the consumer last took it, and clears it; the host's renderer is the one consumer.
    /// </summary>
    public RectInt TakePublishedRect()
    {
        var r = published;
        published = default;
        return r;
    }

    /// <summary>An independent copy with the same texels.</summary>
    public Texture2D Duplicate(string? name = null)
    {
        var copy = new Texture2D(Width, Height, name ?? Name);
        Texels.CopyTo(copy.Texels, 0);
        return copy;
    }

    private RectInt Clip(RectInt r)
    {
        int x0 = Math.Max(0, r.X), y0 = Math.Max(0, r.Y);
        int x1 = Math.Min(Width, r.XMax), y1 = Math.Min(Height, r.YMax);
        return x1 <= x0 || y1 <= y0 ? default : new RectInt(x0, y0, x1 - x0, y1 - y0);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
