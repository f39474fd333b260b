using System.Numerics;
using Gunsmith.Desktop.Rendering;
using Gunsmith.Desktop.Ui;
using Gunsmith.Platform;

namespace Gunsmith.Desktop.Hosting;

/// <summary>How a frame came to the window: drawn whole, or the last one copied in and its changed pieces drawn over it.</summary>
public enum FrameDrawing
{
    Whole,
    Pieces,
}

/// <summary>
/// Keeps a copy of the frame as it was shown (the 3D picture, stretched where it was drawn smaller, and the interface
/// over it). While the camera rests, a frame copies it into the window and draws again only where anything differs
/// from the last one: the boxes of what moves in the 3D picture and the graphics of the interface that came, went or
/// changed. A still view then costs a copy, whatever its quality level or however much interface covers it.
/// </summary>
public sealed class ShownFrame : IDisposable
{
    private readonly BackdropTarget kept;
    private readonly DirtyRegion changes = new();
    private bool valid;
    private int width, height;
    // The filter's callback, made once: a lambda per frame would be garbage every frame.
    private Action? renderSmoothed;
    private Renderer? smoothed;

    /// <param name="report">Where it says, once, that the driver cannot keep the frame (every frame is then drawn whole).</param>
    public ShownFrame(Action<string>? report = null) =>
        kept = new BackdropTarget(report, depth: false, purpose: "Every frame is drawn whole");

    /// <summary>What the last frame did.</summary>
    public FrameDrawing Last { get; private set; }

    /// <summary>Pixels the last frame drew (the whole window when it was drawn whole).</summary>
    public long PixelsDrawn { get; private set; }

    /// <summary>The rectangles the last frame drew in (1 when it was drawn whole).</summary>
    public int Pieces { get; private set; }

    /// <summary>
    /// Draws the frame: the 3D pass and the interface. With <paramref name="smoothing"/> (a full-window filter that
    /// reads round every pixel) the 3D pass goes through it and every frame that changes is drawn whole.
    /// </summary>
    public void Draw(GameRuntime runtime, Renderer renderer, UiRenderer ui, Vector2? hover, EdgeSmoothing? smoothing)
    {
        bool piecesAllowed = smoothing is null;
        int w = runtime.Screen.Width, h = runtime.Screen.Height;
        renderer.Prepare(runtime, w, h);
        changes.Reset(w, h);
        bool keep = renderer.Settings.KeepStillScenery && kept.Usable;
        if (!keep || !valid || w != width || h != height) changes.AddWhole();
        renderer.AddChanges(changes);
        // The interface's marks matter only where this frame can be kept: while the camera flies, or with nothing
        // kept at all, working them out would only cost time.
        if (keep && renderer.Steady) ui.Plan(runtime, changes);
        else ui.Forget();
        renderer.AddPulse(changes);
        if (!piecesAllowed && !changes.Empty) changes.AddWhole();

        if (!changes.Whole && kept.CopyIn(null))
        {
            if (changes.Empty)
            {
                // The last frame as it was: nothing to draw (and nothing that a filter would have to read round).
                renderer.Skip();
                ui.Skip();
                Last = FrameDrawing.Pieces;
                PixelsDrawn = 0;
                Pieces = 0;
                return;
            }
            bool pieced = renderer.Render(changes);
            ui.Draw(runtime, h, hover, pieced ? changes : null);
            Last = pieced ? FrameDrawing.Pieces : FrameDrawing.Whole;
            PixelsDrawn = 0;
            if (pieced)
                foreach (var r in changes.Rects) PixelsDrawn += r.Area;
            else PixelsDrawn = (long)w * h;
            Pieces = pieced ? changes.Rects.Count : 1;
            valid = kept.Capture(w, h, pieced ? changes.Rects : null);
            return;
        }
        if (smoothing is null) renderer.Render(null);
        else
        {
            smoothed = renderer;
            smoothing.Draw(w, h, renderSmoothed ??= () => smoothed!.Render(null));
        }
        ui.Draw(runtime, h, hover);
        Last = FrameDrawing.Whole;
        PixelsDrawn = (long)w * h;
        Pieces = 1;
        // Only a scene at rest is worth the copy: while the camera flies the next frame is drawn whole anyway.
        valid = keep && renderer.BackdropUsed != BackdropUse.None && kept.Capture(w, h);
        (width, height) = (w, h);
    }

    public void Dispose() => kept.Dispose();
}
