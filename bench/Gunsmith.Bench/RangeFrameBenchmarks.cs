using BenchmarkDotNet.Attributes;
using Gunsmith.Cameras;
using Gunsmith.Platform.Hosting;
using Gunsmith.Range;
using Gunsmith.Scenes;

namespace Gunsmith.Bench;

/// <summary>
/// One headless workshop frame at the range with the fire button held and thirty holes already in the targets: the
/// rifle aims, its timer runs and every fifth or sixth frame a shot lands (hole, dust, flame, challenges). With sounds
/// on, each shot also makes its one-shot sound object, as the rules ask.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RangeFrameBenchmarks
{
    private HeadlessHost host = null!;
    private Shooting range = null!;

    [Params(false, true)]
    public bool Sounds { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Load(RangeScene.Build, RangeScene.Index, RangeScene.Name);
        var options = host.Runtime.ActiveScene.CreateObject("Options");
        options.Tag = Tags.Options;
        options.AddComponent<Options>().sounds = Sounds;
        host.Tick();
        var move = host.Runtime.MainCamera!.GameObject.GetComponent<CameraMove>()!;
        range = host.Runtime.FindObjectOfType<Shooting>(includeInactive: true)!;
        host.RunUntil(() => move.cameraState == CameraStates.Range && range.GameObject.ActiveSelf, 30f);
        host.Tick(2);
        // Thirty holes in the targets, then the trigger stays down for the measured frames. The fire key holds the
        // button as a finger would, without a finger on the screen.
        host.Input.FireHeld = true;
        if (!host.RunUntil(() => range.holeCounter >= 30, 30f)) throw new InvalidOperationException($"only {range.holeCounter} holes placed");
        host.Input.FireHeld = false;
        host.Tick();
        range.ammo = 30;
        host.Input.FireHeld = true;
        host.Tick(60);
        if (!range.shooting) throw new InvalidOperationException("not firing");
    }

    [Benchmark]
    public void RangeFrameFiring()
    {
        // A bottomless magazine so the trigger never runs dry during the run.
        if (range.ammo < 5) range.ammo = 30;
        host.Tick();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
