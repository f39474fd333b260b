using System.Numerics;
using Gunsmith.Desktop.Demo;
using Gunsmith.Desktop.Rendering;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Raylib_cs;
using Color = Gunsmith.Platform.Color;
using Material = Gunsmith.Platform.Graphics.Material;

namespace Gunsmith.Tests.Desktop;

/// <summary>
/// The highlight drawn by the real renderer into a real window under Xvfb: a highlighted part with another part in
/// front of one end, the frames read back with the highlight on and off. The light it adds must lie in an even band
/// just outside the part's outline, on none of its faces and not over the part in front.
/// </summary>
[Collection(VirtualDisplay.Collection)]
public sealed class RimBandWindowTests : IDisposable
{
    private const int W = 1280, H = 720;
    private readonly VirtualDisplay display = new();

    public void Dispose() => display.Dispose();

    [WindowFact]
    public void The_highlight_is_an_even_band_round_the_part_s_outline_hidden_where_a_nearer_part_covers_it()
    {
        display.Start(W, H);
        using var host = new HeadlessHost(W, H);
        var (part, _) = Build(host);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(W, H, "highlight band");
        try
        {
            var said = new List<string>();
            using var renderer = new Renderer(new RenderSettings(), said.Add);
            var on = Frames(host, renderer);
            Assert.Equal(BackdropUse.Reuse, renderer.BackdropUsed);
            part.SetFloat(Material.FresnelSize, 300f);
            var off = Frames(host, renderer);
            Assert.DoesNotContain(said, s => s.Contains("highlight", StringComparison.OrdinalIgnoreCase));

            float width = RimBand.Width(H, 1f);
            var isPart = off.Select(c => Kind(c) == 'p').ToArray();
            var wrong = new List<string>();
            Assert.True(isPart.Count(p => p) > 20_000, "the part is not on the screen");
            int lit = 0;
            for (int y = 0; y < H; y++)
                for (int x = 0; x < W; x++)
                {
                    var (a, b) = (on[y * W + x], off[y * W + x]);
                    bool added = a.R + a.G + a.B - b.R - b.G - b.B > 60;
                    char kind = Kind(b);
                    float d = kind == 'p' ? 0f : Nearest(isPart, x, y, (int)width + 3);
                    if (added) lit++;
                    if (added && kind != 'w') wrong.Add($"({x}, {y}) on the {(kind == 'p' ? "part" : "part in front")} is lit");
                    else if (added && d > width + 1f) wrong.Add($"({x}, {y}) {d:0.0} px from the part is lit");
                    else if (!added && kind == 'w' && d <= width - 1f) wrong.Add($"({x}, {y}) {d:0.0} px from the part is dark");
                }
            Assert.True(wrong.Count == 0, $"{wrong.Count} pixels wrong: " + string.Join("; ", wrong.Take(12)));
            Assert.True(lit > 2_000, "hardly any highlight");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void A_highlighted_part_that_moves_keeps_glowing_while_it_is_drawn_afresh_each_frame()
    {
        display.Start(W, H);
        using var host = new HeadlessHost(W, H);
        var (part, partObject) = Build(host);
        var start = partObject.Transform.Rotation;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(W, H, "highlight while moving");
        try
        {
            using var renderer = new Renderer(new RenderSettings(), _ => { });
            // The part turns a little every frame, as a gun turned by hand does: it never joins the kept picture.
            void Turn(int frame) => partObject.Transform.Rotation = start * MathUtil.Euler(25f, 50f + frame * 0.4f, 0);
            var on = Frames(host, renderer, Turn);
            part.SetFloat(Material.FresnelSize, 300f);
            var off = Frames(host, renderer, Turn);
            int lit = 0;
            for (int i = 0; i < on.Length; i++)
                if (on[i].R + on[i].G + on[i].B - off[i].R - off[i].G - off[i].B > 60) lit++;
            Assert.True(lit > 2_000, $"the moving part lost its highlight ({lit} pixels lit)");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>A wall, the highlighted red part and a green part in front of one end of it, seen by a camera and lit.</summary>
    private static (Material Part, GameObject PartObject) Build(HeadlessHost host)
    {
        Material part = null!;
        GameObject partObject = null!;
        host.Load(scene =>
        {
            var camera = scene.CreateObject("Main Camera");
            camera.Tag = Tags.MainCamera;
            var cam = camera.AddComponent<Camera>();
            cam.fieldOfView = 40f;
            cam.backgroundColor = new Color(0.1f, 0.1f, 0.35f, 1f);
            camera.Transform.Position = new Vector3(0, 0, -3f);
            camera.Transform.LookAt(Vector3.Zero);
            var lamp = scene.CreateObject("Lamp");
            lamp.Transform.Rotation = MathUtil.LookRotation(new Vector3(0.3f, -0.5f, 1f));
            lamp.AddComponent<Light>().intensity = 1f;
            part = new Material(Material.OutlineShader, "part") { color = new Color(0.8f, 0.05f, 0.05f) };
            part.SetFloat(Material.FresnelSize, 0.7f);
            Solid(scene, "Wall", new ShapeBuilder().Box(new Vector3(0, 0, 2f), new Vector3(8, 6, 0.1f)), new Color(0.45f, 0.45f, 0.45f));
            partObject = Solid(scene, "Part", new ShapeBuilder().Box(new Vector3(-0.2f, 0, 0), new Vector3(1.4f, 0.5f, 0.3f)), part);
            Solid(scene, "In front", new ShapeBuilder().Box(new Vector3(0.6f, -0.1f, -0.5f), new Vector3(0.4f, 1.2f, 0.1f)), new Color(0.05f, 0.7f, 0.05f));
        });
        return (part, partObject);
    }

    /// <summary>Frames until the kept picture is copied in; then the last frame's pixels, rows top first.</summary>
    private static Raylib_cs.Color[] Frames(HeadlessHost host, Renderer renderer, Action<int>? everyFrame = null)
    {
        var pixels = Array.Empty<Raylib_cs.Color>();
        for (int i = 0; i < Backdrop.StillFrames + 2 * Backdrop.RebuildGap; i++)
        {
            everyFrame?.Invoke(i);
            host.Tick();
            Raylib.BeginDrawing();
            renderer.Prepare(host.Runtime, W, H);
            renderer.Render(null);
            Rlgl.DrawRenderBatchActive();
            if (i == Backdrop.StillFrames + 2 * Backdrop.RebuildGap - 1)
            {
                var shot = Raylib.LoadImageFromScreen();
                pixels = new Raylib_cs.Color[W * H];
                for (int y = 0; y < H; y++)
                    for (int x = 0; x < W; x++) pixels[y * W + x] = Raylib.GetImageColor(shot, x, y);
                Raylib.UnloadImage(shot);
            }
            Raylib.EndDrawing();
        }
        return pixels;
    }

    /// <summary>What a pixel without the highlight shows: the red part, the green part in front, or the wall and sky behind.</summary>
    private static char Kind(Raylib_cs.Color c) => c.R > 2 * c.G + 20 && c.R > c.B + 20 ? 'p' : c.G > 2 * c.R + 20 && c.G > c.B + 20 ? 'f' : 'w';

    /// <summary>The distance from (x, y) to the nearest part pixel within <paramref name="within"/> of it, else infinity.</summary>
    private static float Nearest(bool[] isPart, int x, int y, int within)
    {
        float best = float.PositiveInfinity;
        for (int py = Math.Max(0, y - within); py <= Math.Min(H - 1, y + within); py++)
            for (int px = Math.Max(0, x - within); px <= Math.Min(W - 1, x + within); px++)
                if (isPart[py * W + px]) best = MathF.Min(best, MathF.Sqrt((px - x) * (px - x) + (py - y) * (py - y)));
        return best;
    }

    private static GameObject Solid(Scene scene, string name, ShapeBuilder shape, Color colour) =>
        Solid(scene, name, shape, new Material(Material.StandardShader, name) { color = colour });

    private static GameObject Solid(Scene scene, string name, ShapeBuilder shape, Material material)
    {
        var go = scene.CreateObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = shape.Build(name);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }
}
