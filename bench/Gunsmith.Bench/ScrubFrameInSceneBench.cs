using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gunsmith.Cameras;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Platform.Physics;
using Gunsmith.Stations;

namespace Gunsmith.Bench;

/// <summary>
/// A whole scrubbing frame at the sink as the game runs it: the runtime's tick with a finger on the part, the ray
/// cast to the part, the brush following the finger, the logged texel, the disc copied and counted, the changed
/// rectangle published. The part's texture is 256² or 2048²; the frame's cost should not follow it.
/// </summary>
[MemoryDiagnoser]
public class ScrubFrameInSceneBench
{
    private const int FramesPerIteration = 4096;

    private HeadlessHost host = null!;
    private Sink sink = null!;
    private Vector2 centre;
    private int step;

    [Params(256, 2048)]
    public int Size { get; set; }

    // A fresh scene each iteration: the log keeps every line it is given, and a scrubbing frame writes one.
    [IterationSetup]
    public void Setup()
    {
        host?.Dispose();
        host = new HeadlessHost();
        var rt = host.Runtime;
        var camObj = rt.CreateObject("Main Camera");
        camObj.Tag = "MainCamera";
        camObj.AddComponent<Camera>().fieldOfView = 60f;
        var move = camObj.AddComponent<CameraMove>();
        move.Enabled = false;
        move.cameraState = Sink.ScrubbingState;
        move.onPosision = true;
        rt.Resources.Register(Sink.BrushTemplate, () => new GameObject("brush"));

        var part = rt.CreateObject("part");
        part.Transform.Position = new Vector3(0, 0, 1.5f);
        part.AddComponent<MeshFilter>().sharedMesh = Gunsmith.Tests.Platform.TestMeshes.Quad();
        part.AddComponent<MeshCollider>();
        var dirty = new Texture2D(Size, Size, "rusty");
        dirty.Fill(new Color(0.5f, 0.25f, 0.1f, 1f));
        dirty.Apply();
        part.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.OutlineShader) { mainTexture = dirty };
        var clean = new Texture2D(Size, Size, "clean");
        clean.Fill(Color.white);

        sink = rt.CreateObject("sink").AddComponent<Sink>();
        sink.cleanElement = part;
        sink.elementSet = true;
        sink.tex = dirty;
        sink.tex2 = clean;
        for (int k = 0; k < sink.pixelsToFinish.Length; k++) sink.pixelsToFinish[k] = int.MaxValue;
        host.Tick();
        var p = rt.MainCamera!.WorldToScreenPoint(part.Transform.Position);
        centre = new Vector2(p.X, p.Y);
        host.Input.Down(0, centre);
        host.Tick();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>One frame of a finger circling over the part's middle.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    public int ScrubFrame()
    {
        for (int k = 0; k < FramesPerIteration; k++)
        {
            step = (step + 1) & 63;
            float a = step * MathF.Tau / 64f;
            host.Input.Move(0, centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 60f);
            host.Tick();
        }
        sink.modifedPixels = 0;
        return sink.tex!.Version;
    }
}
