/*
 * Loads the repair showcase scene in a headless host and writes what it finds to the test output:
 * the repair slots, the camera once it has moved, then the drill zone and wheel sampled twelve
 * times, ten ticks apart. It asserts nothing, so it fails only through an exception, for instance
 * when a tagged object or component is not found.
 */
using System.Numerics;
using Gunsmith.Platform.Hosting;
using Gunsmith.Scenes;
using Gunsmith.Stations;
using Gunsmith.Platform.Physics;
using Xunit.Abstractions;

namespace Gunsmith.Tests.Stations;

public sealed class ScratchTests(ITestOutputHelper o)
{
    [Fact]
    public void Showcase()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register(3, "r", RepairShowcaseScene.Build);
        host.Runtime.Scenes.LoadImmediately(3);
        host.Tick(10);
        var r = host.Runtime.FindWithTag("Repair")!.GetComponent<Repair>()!;
        // An empty slot prints blanks, since the null-conditional chain yields null inside the
        // string.
        for (int k = 0; k < 3; k++) o.WriteLine($"slot {k}: {r.repairElements[k]?.element.Name} at {r.repairElements[k]?.element.Transform.Position} bounds {r.repairElements[k]?.element.GetComponent<Collider>()?.WorldBounds} en {r.repairElements[k]?.element.GetComponent<Collider>()?.IsActiveAndEnabled}");
        var move = host.Runtime.MainCamera!.GetComponent<Gunsmith.Cameras.CameraMove>()!;
        // The flag is cleared along with the new state, or the wait below would accept an arrival
        // left from before.
        move.cameraState = 2; move.onPosision = false;
        host.RunUntil(() => move.onPosision, 20f);
        var cam = host.Runtime.MainCamera!;
        o.WriteLine($"cam {cam.Transform.Position} fwd {cam.Transform.Forward} fov {cam.fieldOfView} head {cam.WorldToScreenPoint(new Vector3(-0.8f, 2.2f, -7.37f))} bench {cam.WorldToScreenPoint(new Vector3(0f, 0.93f, -7.13f))}");
        var zone = host.Runtime.FindWithTag("DrillRotator")!;
        for (int i = 0; i < 12; i++)
        {
            host.Tick(10);
            o.WriteLine($"zone {zone.Transform.Position} {zone.GetComponent<Collider>()!.WorldBounds} en {zone.GetComponent<Collider>()!.IsActiveAndEnabled} wheel {r.drillWheel} drilling {r.drilling} clip {r.drillWheelAnim!.GetCurrentAnimatorStateInfo(0).Name}");
        }
    }
}
