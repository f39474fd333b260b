using BenchmarkDotNet.Attributes;
using Gunsmith.Platform;
using Gunsmith.Platform.Graphics;
using Gunsmith.Stations;

namespace Gunsmith.Bench;

/// <summary>
/// One scrubbing frame at the sink: the disc of radius 20 copied from the clean texture into the dirty one with its
/// count, then publishing the changed rectangle. The cost should follow the disc, not the size of the texture.
/// </summary>
[MemoryDiagnoser]
public class ScrubFrameBench
{
    private Sink sink = null!;
    private Texture2D dirty = null!;
    private Texture2D clean = null!;
    private int step;

    [Params(256, 2048)]
    public int Size { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        sink = new GameObject("sink").AddComponent<Sink>();
        dirty = new Texture2D(Size, Size, "rusty");
        dirty.Fill(new Color(0.5f, 0.25f, 0.1f, 1f));
        dirty.Apply();
        clean = new Texture2D(Size, Size, "clean");
        clean.Fill(Color.white);
        clean.Apply();
    }

    /// <summary>A finger circling 60 texels round the middle in 64 frames, as a scrubbing finger does: the same path in texels on every size.</summary>
    [Benchmark(Baseline = true)]
    public int ScrubFrame() => Scrub(60);

    /// <summary>The same circle spread over a fifth of the texture: far jumps between frames, so memory the last frame did not touch.</summary>
    [Benchmark]
    public int ScrubFrameFarJumps() => Scrub(Size / 5);

    private int Scrub(int radius)
    {
        step = (step + 1) & 63;
        float a = step * MathF.Tau / 64f;
        int cx = Size / 2 + (int)(MathF.Cos(a) * radius);
        int cy = Size / 2 + (int)(MathF.Sin(a) * radius);
        sink.Circle2(dirty, cx, cy, Sink.ScrubRadius, clean);
        dirty.Apply();
        return dirty.TakePublishedRect().Width + sink.modifedPixels;
    }
}
