/*
 * Run opens a hidden window to get an OpenGL context, then compares three costs on one shared
 * canvas: a stamp sent through the cache, squares of growing side, and the whole image. Stamp
 * changes the canvas off the clock, and Time averages the uploads that need no fresh stamp. The
 * cache must hand out the GPU texture first, because the direct uploads write into it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Gunsmith.Desktop.Demo;
using Gunsmith.Desktop.Rendering;
using Gunsmith.Platform.Graphics;
using Raylib_cs;
using Color = Gunsmith.Platform.Color;
using Texture2D = Gunsmith.Platform.Graphics.Texture2D;

namespace Gunsmith.Desktop.Hosting;

/// <summary>
/// Times what a painting frame sends to the GPU: one radius-30 stamp through the texture cache (only its rectangle)
/// against re-sending the whole 1024x1024 image, on a real OpenGL context.
/// </summary>
public static unsafe class UploadBenchmark
{
    public const int Size = 1024;
    public const int Rounds = 200;

    public static int Run(CommandLine options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 200, "Gunsmith Workshop");
        if (!Raylib.IsWindowReady()) return 1;
        var cache = new TextureCache();
        var tex = new Texture2D(Size, Size, "bench canvas");
        tex.Fill(new Color(0.8f, 0.8f, 0.8f));
        tex.Apply();
        var gpu = cache.Get(tex);

        // Warm both paths once.
        Stamp(tex, 0);
        cache.Get(tex);
        fixed (byte* p = tex.Pixels) Raylib.UpdateTexture(gpu, p);

        // Texture uploads are copied when the call is made (software GL) or queued (hardware), so the call is timed.
        var sw = new Stopwatch();
        long rectTexels = 0;
        double rectMs = 0;
        for (int i = 0; i < Rounds; i++)
        {
            Stamp(tex, i);
            // Opens a new frame each round, as the per-frame texel count is added to the total
            // after every upload.
            cache.BeginFrame();
            sw.Restart();
            cache.Get(tex);
            sw.Stop();
            rectMs += sw.Elapsed.TotalMilliseconds;
            rectTexels += cache.TexelsUploadedThisFrame;
        }
        Terminal.Out(string.Create(CultureInfo.InvariantCulture,
            $"Painting frame upload (radius-30 stamp through the texture cache, {Rounds} rounds): {rectTexels / Rounds} texels, {rectMs / Rounds * 1000:F1} us"));
        foreach (int side in new[] { 64, 128, 256, 512, Size })
        {
            double ms = Time(() => cache.UploadRect(gpu, tex, new RectInt(0, 0, side, side)));
            // Milliseconds times 1e6 gives nanoseconds: 0.1 ms for side 64 is 100000 / 4096, about
            // 24.41 ns per texel.
            Terminal.Out(string.Create(CultureInfo.InvariantCulture, $"  rectangle {side}x{side} ({side * side} texels): {ms * 1000:F1} us, {ms * 1e6 / (side * side):F2} ns per texel"));
        }
        double full = Time(() => { fixed (byte* p = tex.Pixels) Raylib.UpdateTexture(gpu, p); });
        // The 1e-9 floor keeps the ratio from dividing by zero.
        Terminal.Out(string.Create(CultureInfo.InvariantCulture,
            $"Whole {Size}x{Size} upload: {full * 1000:F1} us = {full / Math.Max(rectMs / Rounds, 1e-9):F0}x a painting frame's upload"));
        // Released before the window closes, while the OpenGL context still exists.
        cache.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private static void Stamp(Texture2D tex, int i)
    {
        // Centres stay within 100..923 on both axes, so a radius of 30 never crosses the border; i
        // = 23 gives (127, 495).
        var centre = new Vector2(100 + (i * 37) % (Size - 200), 100 + (i * 53) % (Size - 200));
        StrokePainter.Stamp(tex, centre, 30f, new Color(0.7f, 0.2f, 0.1f));
        tex.Apply();
    }

    private static double Time(Action upload)
    {
        // One untimed call first, so first-use costs stay out of the average.
        upload();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < Rounds; i++) upload();
        return sw.Elapsed.TotalMilliseconds / Rounds;
    }
}
