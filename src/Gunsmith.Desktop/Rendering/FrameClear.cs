using Raylib_cs;

namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// Clears colour, depth and stencil in one go. The window's depth buffer shares its words with an 8-bit stencil the
/// game never uses; clearing depth alone (as raylib does) makes a software rasteriser keep every stencil byte, a
/// read and a masked write per pixel that cost it about 4 ms a frame at 1920x1080, where clearing both is a plain fill.
/// </summary>
public sealed class FrameClear
{
    // Set once the driver library turns out not to have the entry points; raylib's own clear is used from then on.
    private bool unavailable;

    /// <summary>Clears the bound target to <paramref name="colour"/>, nearest depth and zero stencil.</summary>
    public void All(Color colour)
    {
        if (!unavailable)
        {
            try
            {
                // Whatever raylib has batched must reach the target before it is cleared.
                Rlgl.DrawRenderBatchActive();
                Gl.ClearColor(colour.R / 255f, colour.G / 255f, colour.B / 255f, colour.A / 255f);
                Gl.Clear(Gl.ColorBit | Gl.DepthBit | Gl.StencilBit);
                return;
            }
            catch (Exception e) when (Gl.Missing(e)) { unavailable = true; }
        }
        Raylib.ClearBackground(colour);
    }
}
