using Raylib_cs;

namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// The off-screen colour and depth buffers that hold the <see cref="Backdrop"/> picture, and its copy into whatever
/// the frame draws into (the window, or a smaller target at a lower render scale). The depth buffer is made in the
/// destination's own format (with its stencil, where it has one), so the copy is a plain block copy of both.
/// </summary>
public sealed unsafe class BackdropTarget : IDisposable
{
    private const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    private const uint DrawFramebufferBinding = 0x8CA6, Viewport = 0x0BA2;
    private const uint ColorAttachment0 = 0x8CE0, DepthAttachment = 0x8D00, DepthStencilAttachment = 0x821A;
    private const uint DepthOfWindow = 0x1801, StencilOfWindow = 0x1802, DepthSize = 0x8216, StencilSize = 0x8217;
    private const uint Depth24Stencil8 = 0x88F0, Depth24 = 0x81A6, Depth16 = 0x81A5, Depth32F = 0x8CAC;
    private const uint Texture2D = 0x0DE1, MinFilter = 0x2801, MagFilter = 0x2800, UnsignedByte = 0x1401, Bgra = 0x80E1, Rgba = 0x1908;
    private const uint TextureBinding2D = 0x8069;
    private const int NearestFilter = 0x2600;
    private const uint FramebufferComplete = 0x8CD5, Nearest = 0x2600;

    private readonly Action<string>? report;
    private uint fbo, colour, depth, destination;
    private int width, height;
    private uint depthFormat;
    private bool withStencil, checkedCopy;

    /// <param name="report">Where the target says, once, why it cannot be used.</param>
    public BackdropTarget(Action<string>? report = null) => this.report = report;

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
        var (format, stencil) = DepthFormatOf(destination);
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
    public bool CopyIn()
    {
        if (!Usable || fbo == 0) return false;
        Rlgl.DrawRenderBatchActive();
        try
        {
            return Copy();
        }
        catch (Exception e) when (Gl.Missing(e))
        {
            return Lacks(e);
        }
    }

    private bool Copy()
    {
        uint into = CurrentDrawTarget();
        if (into != destination) return false;
        // Errors left over from earlier calls must not be taken for the copy's own the first time it is checked.
        for (int i = 0; !checkedCopy && i < 16 && Gl.GetError() != 0; i++) { }
        Gl.BindFramebuffer(ReadFramebuffer, fbo);
        try
        {
            uint mask = Gl.ColorBit | Gl.DepthBit | (withStencil ? Gl.StencilBit : 0);
            if (UpsideDown) Gl.BlitFramebuffer(0, height, width, 0, 0, 0, width, height, mask, Nearest);
            else Gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, mask, Nearest);
        }
        finally
        {
            // Reads (screenshots) come from the frame's own target again.
            Gl.BindFramebuffer(ReadFramebuffer, into);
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

    private bool Make(int w, int h, uint format, bool stencil)
    {
        uint id;
        Gl.GenFramebuffers(1, &id);
        fbo = id;
        Gl.GenRenderbuffers(1, &id);
        depth = id;
        Gl.GenTextures(1, &id);
        colour = id;
        int bound = 0;
        Gl.GetIntegerv(TextureBinding2D, &bound);
        Gl.BindTexture(Texture2D, colour);
        Gl.TexParameteri(Texture2D, MinFilter, NearestFilter);
        Gl.TexParameteri(Texture2D, MagFilter, NearestFilter);
        // Blue first, as windows keep their pixels; given that order with an unsized format the driver stores it so,
        // and the copy into the window needs no conversion (anywhere else it converts, which is slower, not wrong).
        Gl.TexImage2D(Texture2D, 0, (int)Rgba, w, h, 0, Bgra, UnsignedByte, null);
        Gl.BindTexture(Texture2D, (uint)bound);
        Gl.BindRenderbuffer(Renderbuffer, depth);
        Gl.RenderbufferStorage(Renderbuffer, format, w, h);
        Gl.BindRenderbuffer(Renderbuffer, 0);
        Gl.BindFramebuffer(Framebuffer, fbo);
        Gl.FramebufferTexture2D(Framebuffer, ColorAttachment0, Texture2D, colour, 0);
        Gl.FramebufferRenderbuffer(Framebuffer, stencil ? DepthStencilAttachment : DepthAttachment, Renderbuffer, depth);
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
        report?.Invoke("Still scenery is drawn every frame: " + why);
    }

    private bool Lacks(Exception e)
    {
        Fail("the GL library lacks " + e.Message);
        return false;
    }

    private void Release()
    {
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
