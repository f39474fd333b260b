using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Gunsmith.Desktop.Demo;
using Gunsmith.Desktop.Rendering;
using Gunsmith.Platform;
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

        var sw = new Stopwatch();
        long rectTexels = 0;
        double rectMs = 0;
        for (int i = 0; i < Rounds; i++)
        {
            Stamp(tex, i);
            cache.BeginFrame();
            sw.Restart();
            cache.Get(tex);
            Finish();
            sw.Stop();
            rectMs += sw.Elapsed.TotalMilliseconds;
            rectTexels += cache.TexelsUploadedThisFrame;
        }
        double fullMs = 0;
        for (int i = 0; i < Rounds; i++)
        {
            sw.Restart();
            fixed (byte* p = tex.Pixels) Raylib.UpdateTexture(gpu, p);
            Finish();
            sw.Stop();
            fullMs += sw.Elapsed.TotalMilliseconds;
        }
        var line = string.Create(CultureInfo.InvariantCulture,
            $"Upload per painting frame ({Rounds} rounds): radius-30 stamp rectangle {rectTexels / Rounds} texels, {rectMs / Rounds:F3} ms; whole {Size}x{Size} texture {Size * Size} texels, {fullMs / Rounds:F3} ms; ratio {fullMs / Math.Max(rectMs, 1e-9):F0}x");
        Console.WriteLine(line);
        cache.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private static void Stamp(Texture2D tex, int i)
    {
        var centre = new Vector2(100 + (i * 37) % (Size - 200), 100 + (i * 53) % (Size - 200));
        StrokePainter.Stamp(tex, centre, 30f, new Color(0.7f, 0.2f, 0.1f));
        tex.Apply();
    }

    private static void Finish()
    {
        var px = Rlgl.ReadScreenPixels(1, 1);
        Raylib.MemFree(px);
    }
}
