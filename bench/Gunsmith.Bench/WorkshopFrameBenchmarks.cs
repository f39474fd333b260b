/*
 * Measures a steady workshop frame. Setup loads the scene, starts the mission and lets the camera
 * arrive, so that WorkshopFrame times only a settled tick.
 */
using BenchmarkDotNet.Attributes;
using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform.Hosting;
using Gunsmith.Scenes;

namespace Gunsmith.Bench;

/// <summary>One headless workshop frame with mission 1's gun on the bench and the camera settled in the gun view.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class WorkshopFrameBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        WorkshopScene.Register(host.Runtime);
        host.Runtime.Scenes.LoadImmediately(WorkshopScene.Index);
        host.Tick();
        var cam = host.Runtime.MainCamera!.GameObject;
        var tracker = cam.GetComponent<MissionBehavior>()!;
        var move = cam.GetComponent<CameraMove>()!;
        // This has to come before tracker.gun is read, since the code below takes the gun as
        // present.
        tracker.setMission(1);
        var gun = tracker.gun!.GetComponent<Gunsmith.Workbench.Gun>()!;
        gun.Transform.Position = gun.originPos;
        gun.Transform.EulerAngles = gun.originRotation;
        move.cameraState = 0;
        // Clearing the flag makes the wait below depend on a new arrival; a flag left true would
        // end it at once.
        move.onPosision = false;
        host.RunUntil(() => move.onPosision, 20f);
        host.Tick(60);
    }

    [Benchmark]
    public void WorkshopFrame() => host.Tick();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
