using Gunsmith.Platform.Graphics;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;
using Texture2D = Gunsmith.Platform.Graphics.Texture2D;

namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// GPU copies of engine textures: a whole upload on first use, then, when the version moves, only the rectangle
/// the texture published since (rows from the bottom in both, so texture coordinates need no flip).
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<Texture2D, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private byte[] scratch = new byte[64 * 64 * 4];

    public TextureCache()
    {
        byte* white = stackalloc byte[] { 255, 255, 255, 255 };
        White = Load(white, 1, 1);
    }

    /// <summary>A 1x1 white texture for materials without a base image.</summary>
    public RlTexture White { get; }

    /// <summary>Texels sent to the GPU this frame (whole uploads and rectangles alike).</summary>
    public long TexelsUploadedThisFrame { get; private set; }

    public long TexelsUploadedTotal { get; private set; }

    public RlTexture Get(Texture2D texture)
    {
        if (!entries.TryGetValue(texture, out var e))
        {
            fixed (byte* p = texture.Pixels) e = new Entry(Load(p, texture.Width, texture.Height, mipmaps: true), texture.Version);
            texture.TakePublishedRect();
            entries[texture] = e;
            Count(texture.Width * (long)texture.Height);
            return e.Texture;
        }
        if (e.Version != texture.Version)
        {
            e.Version = texture.Version;
            if (e.Mipmapped)
            {
                // A painted texture would need its whole chain rebuilt each stroke; it draws from the top level instead.
                // Raylib picks a mip filter for any texture that has levels, so hand it a copy that claims none.
                var top = e.Texture;
                top.Mipmaps = 1;
                Raylib.SetTextureFilter(top, TextureFilter.Bilinear);
                e.Mipmapped = false;
            }
            UploadRect(e.Texture, texture, texture.TakePublishedRect());
        }
        return e.Texture;
    }

    /// <summary>Sends one rectangle of <paramref name="texture"/> to <paramref name="target"/>.</summary>
    public void UploadRect(RlTexture target, Texture2D texture, RectInt rect)
    {
        var r = TexelRect.Clip(rect, texture.Width, texture.Height);
        if (r.IsEmpty) return;
        int bytes = r.Area * 4;
        if (scratch.Length < bytes) scratch = new byte[Math.Max(bytes, scratch.Length * 2)];
        TexelRect.Pack(texture.Pixels, texture.Width, r, scratch);
        fixed (byte* p = scratch)
            Raylib.UpdateTextureRec(target, new Rectangle(r.X, r.Y, r.Width, r.Height), p);
        Count(r.Area);
    }

    /// <summary>Starts a frame's upload count.</summary>
    public void BeginFrame() => TexelsUploadedThisFrame = 0;

    private void Count(long texels)
    {
        TexelsUploadedThisFrame += texels;
        TexelsUploadedTotal += texels;
    }

    internal static RlTexture Load(byte* pixels, int width, int height, bool mipmaps = false)
    {
        // Mipmaps must be 1: 0 makes a texture that draws black.
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var tex = Raylib.LoadTextureFromImage(image);
        if (mipmaps && width > 1 && height > 1) Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, tex.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
        return tex;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadTexture(e.Texture);
        entries.Clear();
        Raylib.UnloadTexture(White);
    }

    private sealed class Entry(RlTexture texture, int version)
    {
        public RlTexture Texture { get; } = texture;
        public int Version { get; set; } = version;
        public bool Mipmapped { get; set; } = texture.Mipmaps > 1;
    }
}
