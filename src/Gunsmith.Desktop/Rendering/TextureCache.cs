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

    /// <param name="mipmaps">
    /// False for pictures drawn near their own size (the interface): a mipmapped texture costs a software rasteriser
    /// a level-of-detail choice and twice the texel reads for every pixel. The first use decides.
    /// </param>
    public RlTexture Get(Texture2D texture, bool mipmaps = true)
    {
        if (!entries.TryGetValue(texture, out var e))
        {
            fixed (byte* p = texture.Pixels) e = new Entry(Load(p, texture.Width, texture.Height, mipmaps), texture.Version);
            texture.TakePublishedRect();
            entries[texture] = e;
            Count(texture.Width * (long)texture.Height);
            // Nothing but this upload reads a GPU-only map; its CPU copy would only hold memory.
            if (texture.GpuOnly) texture.ReleasePixels();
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
        // Mipmaps must be at least 1: 0 makes a texture that draws black. A chain is built here and sent with the
        // image in one go (the GPU's own mipmap pass on a software rasteriser cost most of the start-up).
        int levels = mipmaps && width > 1 && height > 1 ? MipChain.Levels(width, height) : 1;
        RlTexture tex;
        if (levels > 1)
        {
            // The chain lives only for the upload: native memory freed at once, where a managed array of 1.3 MiB for
            // each 512x512 map lay in the heap as garbage until a full collection and grew it by tens of MiB.
            nuint size = (nuint)MipChain.Size(width, height);
            byte* c = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc(size);
            try
            {
                MipChain.Build(new ReadOnlySpan<byte>(pixels, width * height * 4), width, height, new Span<byte>(c, (int)size));
                tex = Raylib.LoadTextureFromImage(new Image { Data = c, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 });
            }
            finally { System.Runtime.InteropServices.NativeMemory.Free(c); }
        }
        else tex = Raylib.LoadTextureFromImage(new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        // Raylib's bilinear on a mipmapped texture reads the nearest level only. Blending two levels (trilinear) cost a
        // software rasteriser about 7 % of a whole frame for a picture that differs in a few hundred pixels at most.
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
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
