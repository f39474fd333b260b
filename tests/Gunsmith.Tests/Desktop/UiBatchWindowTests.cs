using System.Numerics;
using Gunsmith.Desktop.Rendering;
using Gunsmith.Desktop.Ui;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.UI;
using Raylib_cs;
using Color = Gunsmith.Platform.Color;
using Texture2D = Gunsmith.Platform.Graphics.Texture2D;

namespace Gunsmith.Tests.Desktop;

/// <summary>
/// The interface drawn by the real renderer into a real window under Xvfb, its pixels read back: the order in which
/// graphics reach the draw batch must not change what they look like.
/// </summary>
[Collection(VirtualDisplay.Collection)]
public sealed class UiBatchWindowTests : IDisposable
{
    private const int W = 640, H = 360;
    private readonly VirtualDisplay display = new();

    public void Dispose() => display.Dispose();

    /// <summary>
    /// A see-through plain box, then a textured see-through panel with an opaque button over its middle (the skip
    /// question after the Repairs bar): the panel's pieces round the button are drawn whole, the big one above it too.
    /// </summary>
    [WindowFact]
    public void A_textured_panel_drawn_after_a_plain_box_shows_every_piece_round_its_button()
    {
        display.Start(W, H);
        using var host = new HeadlessHost(W, H);
        var canvas = UiFactory.CreateCanvas(host.Runtime.ActiveScene);
        // Drawn through the plain path and left open in the batch: see-through, nothing over it.
        UiFactory.CreateImage(canvas.Transform, "Bar", new Vector2(0, 150), new Vector2(300, 30), new Color(0.2f, 0.2f, 0.2f, 0.5f));
        var panel = UiFactory.CreateImage(canvas.Transform, "Panel", Vector2.Zero, new Vector2(400, 200), new Color(1f, 1f, 1f, 0.9f));
        panel.texture = Solid(8, 8, new Color(0.1f, 0.6f, 0.2f, 1f));
        var button = UiFactory.CreateImage(panel.Transform, "Button", new Vector2(0, -40), new Vector2(160, 50), new Color(0.9f, 0.5f, 0.1f, 1f));
        host.Tick();

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(W, H, "interface batch");
        try
        {
            using var textures = new TextureCache();
            var ui = new UiRenderer(textures, new FontCache(host.Runtime.Log));
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            ui.Draw(host.Runtime, H, null);
            Rlgl.DrawRenderBatchActive();
            var shot = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            try
            {
                var p = panel.rectTransform.ScreenRect;
                var b = button.rectTransform.ScreenRect;
                // Every piece of the panel round the button, sampled on a grid (window rows run top-down).
                var wrong = new List<string>();
                for (float y = p.Y + 4; y < p.YMax - 4; y += 6)
                    for (float x = p.X + 4; x < p.XMax - 4; x += 6)
                    {
                        if (x > b.X - 3 && x < b.XMax + 3 && y > b.Y - 3 && y < b.YMax + 3) continue;
                        var c = Raylib.GetImageColor(shot, (int)x, H - 1 - (int)y);
                        if (Math.Abs(c.G - 138) > 12 || c.R > 40 || Math.Abs(c.B - 46) > 12) wrong.Add($"({x}, {y}): {c.R},{c.G},{c.B}");
                    }
                Assert.True(wrong.Count == 0, "panel pixels not the panel's colour: " + string.Join("; ", wrong.Take(12)));
            }
            finally
            {
                Raylib.UnloadImage(shot);
                ui.Dispose();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static Texture2D Solid(int w, int h, Color c)
    {
        var tex = new Texture2D(w, h, "solid");
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) tex.SetPixel(x, y, c);
        tex.Apply();
        return tex;
    }
}
