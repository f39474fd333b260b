using Gunsmith.Platform.Graphics;
using Raylib_cs;

namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// The off-screen colour and depth buffers that hold the <see cref="Backdrop"/> picture, and its copy into whatever
/// the frame draws into (the window, or a smaller target at a lower render scale). The depth buffer is made in the
/// destination's own format (with its stencil, where it has one), so the copy is a plain block copy of both. Made
/// without depth, the same buffers keep the last frame as it was shown (see <see cref="Capture"/>).
/// </summary>
public sealed unsafe class BackdropTarget : IDisposable
{
    private const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    private const uint DrawFramebufferBinding = 0x8CA6, ReadFramebufferBinding = 0x8CAA, Viewport = 0x0BA2;
    private const uint ColorAttachment0 = 0x8CE0, DepthAttachment = 0x8D00, DepthStencilAttachment = 0x821A;
    private const uint DepthOfWindow = 0x1801, StencilOfWindow = 0x1802, DepthSize = 0x8216, StencilSize = 0x8217;
    private const uint Depth24Stencil8 = 0x88F0, Depth24 = 0x81A6, Depth16 = 0x81A5, Depth32F = 0x8CAC;
    private const uint Texture2D = 0x0DE1, MinFilter = 0x2801, MagFilter = 0x2800, UnsignedByte = 0x1401, Bgra = 0x80E1, Rgba = 0x1908;
    private const uint TextureBinding2D = 0x8069, DepthComponent = 0x1902, FloatType = 0x1406;
    private const int NearestFilter = 0x2600;
    private const uint FramebufferComplete = 0x8CD5, Nearest = 0x2600;

    private readonly Action<string>? report;
    private readonly bool withDepth;
    private readonly string purpose;
    private uint fbo, colour, depth, destination, rimFbo, rimColour;
    private int width, height;
    private uint depthFormat;
    private bool withStencil, checkedCopy;

    /// <param name="report">Where the target says, once, why it cannot be used.</param>
    /// <param name="depth">False for colour alone.</param>
    /// <param name="purpose">What does without the target when it cannot be used, for that line.</param>
    public BackdropTarget(Action<string>? report = null, bool depth = true, string purpose = "Still scenery is drawn every frame")
    {
        this.report = report;
        withDepth = depth;
        this.purpose = purpose;
    }

    /// <summary>False once the driver failed to make or copy the picture; the renderer then draws every frame whole.</summary>
    public bool Usable { get; private set; } = true;

    /// <summary>The size of what the frame draws into (the current viewport), or (0, 0) when the driver cannot say.</summary>
    public (int Width, int Height) DrawingSize()
    {
        if (!Usable) return (0, 0);
        try
        {
            Span<int> v = stackalloc int[4];
            fixed (int* p = v) Gl.GetIntegerv(Viewport, p);
            return (v[2], v[3]);
        }
        catch (Exception e) when (Gl.Missing(e))
        {
            Lacks(e);
            return (0, 0);
        }
    }

    /// <summary>False once the driver could not make the rim layer; rim-lit meshes are then drawn every frame.</summary>
    public bool RimUsable { get; private set; } = true;

    /// <summary>The rim layer's texture (see <see cref="BeginRim"/>), 0 before it is made.</summary>
    public uint RimTexture => rimColour;

    /// <summary>
    /// After the picture was drawn (and before <see cref="End"/>): makes current, cleared to no light, the rim layer, a
    /// colour buffer of the picture's size that shares its depth, where rim-lit meshes draw the light
    /// of their rim alone. False when the driver cannot make it (the picture's own buffers are left bound).
    /// </summary>
    public bool BeginRim()
    {
        if (!Usable || !RimUsable || fbo == 0 || !withDepth) return false;
        Rlgl.DrawRenderBatchActive();
        try
        {
            if (rimFbo == 0 && !MakeRim()) return false;
            Gl.BindFramebuffer(Framebuffer, rimFbo);
            Gl.ClearColor(0f, 0f, 0f, 0f);
            Gl.Clear(Gl.ColorBit);
            return true;
        }
        catch (Exception e) when (Gl.Missing(e))
        {
            RimUsable = false;
            report?.Invoke("Highlighted parts are drawn every frame: the GL library lacks " + e.Message);
            return false;
        }
    }

    private bool MakeRim()
    {
        uint id;
        Gl.GenFramebuffers(1, &id);
        rimFbo = id;
        // Eight bits a channel, as the picture: a software rasteriser reads and blends those fastest.
        rimColour = MakeColour(width, height);
        Gl.BindFramebuffer(Framebuffer, rimFbo);
        Gl.FramebufferTexture2D(Framebuffer, ColorAttachment0, Texture2D, rimColour, 0);
        Gl.FramebufferRenderbuffer(Framebuffer, withStencil ? DepthStencilAttachment : DepthAttachment, Renderbuffer, depth);
        uint status = Gl.CheckFramebufferStatus(Framebuffer);
        Gl.BindFramebuffer(Framebuffer, fbo);
        if (status == FramebufferComplete) return true;
        ReleaseRim();
        RimUsable = false;
        report?.Invoke($"Highlighted parts are drawn every frame: their layer's buffers are incomplete (status 0x{status:X})");
        return false;
    }

    /// <summary>
    /// Reads the rim layer back round <paramref name="box"/> (the target's pixels, origin bottom-left) and fills
    /// <paramref name="into"/> with runs of the squares of a <paramref name="tile"/>-pixel grid that hold any rim light
    /// within <paramref name="reach"/> pixels of them (a stretched picture's filter reads that far), so the light is
    /// added over those alone rather than the whole box; false when it cannot be read (then use the box).
    /// With a <paramref name="band"/>, the layer holds the highlighted parts' mask and is first turned into the band
    /// round their outline (see <see cref="RimBand"/>; the box must take in its reach round the parts), with the
    /// picture's depth to hide it where a nearer surface stands, and written back. Where the driver cannot read the
    /// depth or write the layer, that is said once, <see cref="BandUsable"/> turns false and the layer is left as it was.
    /// </summary>
    public bool RimCover(RectInt box, int tile, int reach, List<RectInt> into, RimBand? band = null, float bandWidth = 0f)
    {
        into.Clear();
        // The grid's squares round the box, and the pixels round those that reach them.
        int gx0 = Math.Max(0, box.X) / tile * tile, gy0 = Math.Max(0, box.Y) / tile * tile;
        int gx1 = Math.Min(width, (Math.Min(width, box.XMax) + tile - 1) / tile * tile), gy1 = Math.Min(height, (Math.Min(height, box.YMax) + tile - 1) / tile * tile);
        int x0 = Math.Max(0, gx0 - reach), y0 = Math.Max(0, gy0 - reach), x1 = Math.Min(width, gx1 + reach), y1 = Math.Min(height, gy1 + reach);
        if (rimFbo == 0 || gx1 <= gx0 || gy1 <= gy0) return false;
        int w = x1 - x0, h = y1 - y0;
        if (readBack.Length < w * h) readBack = new uint[w * h];
        // Rows as the layer lies (the band is the same either way up; the squares below turn them over).
        int ly = UpsideDown ? height - y1 : y0;
        Rlgl.DrawRenderBatchActive();
        try
        {
            int read = 0;
            Gl.GetIntegerv(ReadFramebufferBinding, &read);
            Gl.BindFramebuffer(ReadFramebuffer, rimFbo);
            fixed (uint* p = readBack) Gl.ReadPixels(x0, ly, w, h, Bgra, UnsignedByte, p);
            if (band is not null && BandUsable && !Band(band, bandWidth, x0, ly, w, h))
            {
                Gl.BindFramebuffer(ReadFramebuffer, (uint)read);
                return false;
            }
            Gl.BindFramebuffer(ReadFramebuffer, (uint)read);
        }
        catch (Exception e) when (Gl.Missing(e))
        {
            if (band is not null && BandUsable) NoBand("the GL library lacks " + e.Message);
            return false;
        }
        for (int ty = gy0; ty < gy1; ty += tile)
        {
            int runStart = -1;
            for (int tx = gx0; tx <= gx1; tx += tile)
            {
                bool lit = tx < gx1 && Lit(tx - reach - x0, ty - reach - y0, tile + 2 * reach, tile + 2 * reach, w, h);
                if (lit && runStart < 0) runStart = tx;
                if (lit || runStart < 0) continue;
                into.Add(new RectInt(runStart, ty, Math.Min(gx1, tx) - runStart, Math.Min(tile, gy1 - ty)));
                runStart = -1;
            }
        }
        return true;
    }

    /// <summary>The mask just read (at layer pixel x, y, w x h) made into the band and written back; false where the driver failed at it.</summary>
    private bool Band(RimBand band, float bandWidth, int x, int y, int w, int h)
    {
        // Errors left over from earlier calls must not be taken for these.
        for (int i = 0; i < 16 && Gl.GetError() != 0; i++) { }
        if (depthBack.Length < w * h) depthBack = new float[w * h];
        fixed (float* p = depthBack) Gl.ReadPixels(x, y, w, h, DepthComponent, FloatType, p);
        uint error = Gl.GetError();
        if (error != 0) return NoBand($"reading the picture's depth failed (GL error 0x{error:X})");
        band.Make(readBack, depthBack, w, h, bandWidth);
        int bound = 0;
        Gl.GetIntegerv(TextureBinding2D, &bound);
        Gl.BindTexture(Texture2D, rimColour);
        fixed (uint* p = readBack) Gl.TexSubImage2D(Texture2D, 0, x, y, w, h, Bgra, UnsignedByte, p);
        Gl.BindTexture(Texture2D, (uint)bound);
        error = Gl.GetError();
        return error == 0 || NoBand($"writing the layer back failed (GL error 0x{error:X})");
    }

    /// <summary>False once the band could not be made here; the highlight is then the rim over the parts' faces.</summary>
    public bool BandUsable { get; private set; } = true;

    private bool NoBand(string why)
    {
        BandUsable = false;
        report?.Invoke("The highlight is drawn over the parts' faces instead of round their outline: " + why);
        return false;
    }

    private float[] depthBack = Array.Empty<float>();

    // Any colour in the square (its corner and size in the read box, bottom row first, clipped to it); read-back rows
    // run the layer's way.
    private bool Lit(int sx, int sy, int sw, int sh, int w, int h)
    {
        int xa = Math.Max(0, sx), xb = Math.Min(w, sx + sw), ya = Math.Max(0, sy), yb = Math.Min(h, sy + sh);
        for (int y = ya; y < yb; y++)
        {
            int row = UpsideDown ? h - 1 - y : y;
            for (int x = xa; x < xb; x++)
                if ((readBack[row * w + x] & 0x00FFFFFFu) != 0) return true;
        }
        return false;
    }

    private uint[] readBack = Array.Empty<uint>();

    private void ReleaseRim()
    {
        uint id;
        if (rimFbo != 0) { id = rimFbo; Gl.DeleteFramebuffers(1, &id); }
        if (rimColour != 0) { id = rimColour; Gl.DeleteTextures(1, &id); }
        rimFbo = rimColour = 0;
    }

    /// <summary>
    /// True when the picture is drawn upside down (the window is its destination). A window's rows lie top first in
    /// memory and an off-screen buffer's bottom first, so a picture drawn the usual way would have to be turned over on
    /// its way in, which drivers do pixel by pixel; drawn upside down, the copy is a straight block copy.
    /// </summary>
    public bool UpsideDown => destination == 0;

    /// <summary>
    /// Makes the picture's buffers current (made or remade to <paramref name="w"/> x <paramref name="h"/> and the
    /// destination's depth format first); false when that cannot be done, the frame's target left bound.
    /// </summary>
    public bool Begin(int w, int h)
    {
        if (!Usable) return false;
        Rlgl.DrawRenderBatchActive();
        try
        {
            return Bind(w, h);
        }
        catch (Exception e) when (Gl.Missing(e))
        {
            return Lacks(e);
        }
    }

    private bool Bind(int w, int h)
    {
        destination = CurrentDrawTarget();
        var (format, stencil) = withDepth ? DepthFormatOf(destination) : (0u, false);
        if (fbo == 0 || w != width || h != height || format != depthFormat)
        {
            Release();
            if (!Make(w, h, format, stencil)) return false;
        }
        Gl.BindFramebuffer(Framebuffer, fbo);
        return true;
    }

    /// <summary>
    /// Makes the buffers ahead of their first use (a no-op once they are the right size): new buffers cost their first
    /// frame several milliseconds of fresh memory, better spent in a frame that is slow anyway, such as the first.
    /// </summary>
    public void Prepare(int w, int h)
    {
        if (!Usable || (fbo != 0 && w == width && h == height)) return;
        if (!Begin(w, h)) return;
        Gl.Clear(Gl.ColorBit | Gl.DepthBit | Gl.StencilBit);
        End();
    }

    /// <summary>Puts the frame's own target back after <see cref="Begin"/>.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Gl.BindFramebuffer(Framebuffer, destination);
    }

    /// <summary>
    /// Copies the picture's colour and depth over the whole of the frame's target; false when the copy failed or the
    /// frame draws into another target than the picture was made for (then it must be drawn afresh).
    /// </summary>
    public bool CopyIn() => CopyIn(null);

    /// <summary>
    /// Copies the picture into the given rectangles of the frame's target (its pixels, origin bottom-left; null for the
    /// whole of it); false as <see cref="CopyIn()"/>.
    /// </summary>
    public bool CopyIn(IReadOnlyList<RectInt>? rects)
    {
        if (!Usable || fbo == 0) return false;
        Rlgl.DrawRenderBatchActive();
        try
        {
            return Copy(rects, inward: true);
        }
        catch (Exception e) when (Gl.Missing(e))
        {
            return Lacks(e);
        }
    }

    /// <summary>
    /// Copies the frame's target (the whole of it, or the given rectangles of it) into the buffers, made to
    /// <paramref name="w"/> x <paramref name="h"/> first where they are not; false when that cannot be done.
    /// </summary>
    public bool Capture(int w, int h, IReadOnlyList<RectInt>? rects = null)
    {
        if (!Usable) return false;
        Rlgl.DrawRenderBatchActive();
        try
        {
            if (!Bind(w, h)) return false;
            Gl.BindFramebuffer(Framebuffer, destination);
            return Copy(rects, inward: false);
        }
        catch (Exception e) when (Gl.Missing(e))
        {
            return Lacks(e);
        }
    }

    private bool Copy(IReadOnlyList<RectInt>? rects, bool inward)
    {
        uint into = CurrentDrawTarget();
        if (into != destination) return false;
        // Errors left over from earlier calls must not be taken for the copy's own the first time it is checked.
        for (int i = 0; !checkedCopy && i < 16 && Gl.GetError() != 0; i++) { }
        if (inward) Gl.BindFramebuffer(ReadFramebuffer, fbo);
        else Gl.BindFramebuffer(DrawFramebuffer, fbo);
        try
        {
            uint mask = Gl.ColorBit | (withDepth ? Gl.DepthBit : 0) | (withStencil ? Gl.StencilBit : 0);
            if (rects is null) Block(new RectInt(0, 0, width, height), mask, inward);
            else
                foreach (var r in rects) Block(r, mask, inward);
        }
        finally
        {
            // Reads (screenshots) come from the frame's own target again, and drawing goes on into it.
            Gl.BindFramebuffer(Framebuffer, into);
        }
        if (!checkedCopy)
        {
            checkedCopy = true;
            uint error = Gl.GetError();
            if (error != 0)
            {
                Fail($"copying it failed (GL error 0x{error:X})");
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// One rectangle between the buffers and the frame's target, in the target's pixels. The buffers hold a window's
    /// picture upside down (see <see cref="UpsideDown"/>), so its rows are turned over on the way, which is what makes
    /// the copy a block copy.
    /// </summary>
    private void Block(RectInt r, uint mask, bool inward)
    {
        int x0 = Math.Max(0, r.X), x1 = Math.Min(width, r.XMax), y0 = Math.Max(0, r.Y), y1 = Math.Min(height, r.YMax);
        if (x1 <= x0 || y1 <= y0) return;
        int p0 = UpsideDown ? height - y0 : y0, p1 = UpsideDown ? height - y1 : y1;
        if (inward) Gl.BlitFramebuffer(x0, p0, x1, p1, x0, y0, x1, y1, mask, Nearest);
        else Gl.BlitFramebuffer(x0, y0, x1, y1, x0, p0, x1, p1, mask, Nearest);
    }

    /// <summary>A colour texture read texel by texel, its previous binding left in place.</summary>
    private static uint MakeColour(int w, int h)
    {
        uint id;
        Gl.GenTextures(1, &id);
        int bound = 0;
        Gl.GetIntegerv(TextureBinding2D, &bound);
        Gl.BindTexture(Texture2D, id);
        Gl.TexParameteri(Texture2D, MinFilter, NearestFilter);
        Gl.TexParameteri(Texture2D, MagFilter, NearestFilter);
        // Blue first, as windows keep their pixels; given that order with an unsized format the driver stores it so,
        // and the copy into the window needs no conversion (anywhere else it converts, which is slower, not wrong).
        Gl.TexImage2D(Texture2D, 0, (int)Rgba, w, h, 0, Bgra, UnsignedByte, null);
        Gl.BindTexture(Texture2D, (uint)bound);
        return id;
    }

    private bool Make(int w, int h, uint format, bool stencil)
    {
        uint id;
        Gl.GenFramebuffers(1, &id);
        fbo = id;
        if (withDepth)
        {
            Gl.GenRenderbuffers(1, &id);
            depth = id;
        }
        colour = MakeColour(w, h);
        if (withDepth)
        {
            Gl.BindRenderbuffer(Renderbuffer, depth);
            Gl.RenderbufferStorage(Renderbuffer, format, w, h);
            Gl.BindRenderbuffer(Renderbuffer, 0);
        }
        Gl.BindFramebuffer(Framebuffer, fbo);
        Gl.FramebufferTexture2D(Framebuffer, ColorAttachment0, Texture2D, colour, 0);
        if (withDepth) Gl.FramebufferRenderbuffer(Framebuffer, stencil ? DepthStencilAttachment : DepthAttachment, Renderbuffer, depth);
        uint status = Gl.CheckFramebufferStatus(Framebuffer);
        Gl.BindFramebuffer(Framebuffer, destination);
        if (status != FramebufferComplete)
        {
            Release();
            Fail($"its buffers are incomplete (status 0x{status:X})");
            return false;
        }
        (width, height, depthFormat, withStencil, checkedCopy) = (w, h, format, stencil, false);
        return true;
    }

    /// <summary>The depth format of a target, so the picture's depth copies in without conversion (the window names its buffers differently).</summary>
    private static (uint Format, bool Stencil) DepthFormatOf(uint target)
    {
        int bits = 0, stencilBits = 0;
        Gl.GetFramebufferAttachmentParameteriv(DrawFramebuffer, target == 0 ? DepthOfWindow : DepthAttachment, DepthSize, &bits);
        // A combined depth-stencil buffer tells its stencil through its depth attachment too.
        Gl.GetFramebufferAttachmentParameteriv(DrawFramebuffer, target == 0 ? StencilOfWindow : DepthAttachment, StencilSize, &stencilBits);
        // A target without depth answers with an error; the picture then keeps a depth buffer of its own all the same.
        Gl.GetError();
        bool stencil = stencilBits > 0;
        uint format = bits switch
        {
            >= 32 => Depth32F,
            <= 16 and > 0 => Depth16,
            _ => stencil ? Depth24Stencil8 : Depth24,
        };
        return (format, stencil && format == Depth24Stencil8);
    }

    private static uint CurrentDrawTarget()
    {
        int id = 0;
        Gl.GetIntegerv(DrawFramebufferBinding, &id);
        return (uint)id;
    }

    private void Fail(string why)
    {
        if (!Usable) return;
        Usable = false;
        report?.Invoke(purpose + ": " + why);
    }

    private bool Lacks(Exception e)
    {
        Fail("the GL library lacks " + e.Message);
        return false;
    }

    private void Release()
    {
        ReleaseRim();
        uint id;
        if (fbo != 0) { id = fbo; Gl.DeleteFramebuffers(1, &id); }
        if (colour != 0) { id = colour; Gl.DeleteTextures(1, &id); }
        if (depth != 0) { id = depth; Gl.DeleteRenderbuffers(1, &id); }
        fbo = colour = depth = 0;
        width = height = 0;
    }

    public void Dispose()
    {
        try
        {
            Release();
        }
        catch (Exception e) when (Gl.Missing(e))
        {
            // Nothing was made where the library has none of these calls.
        }
    }
}
