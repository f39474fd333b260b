using BenchmarkDotNet.Attributes;
using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform.Hosting;
using Gunsmith.Scenes;
using Gunsmith.Stations;
using Gunsmith.Workbench;

namespace Gunsmith.Bench;

/// <summary>
/// One headless workshop frame at the repair bench: mission 2's rifle stripped, its barrel in the drill press's vise
/// and two parts in the grinder's vises, the grinder running, the camera settled in the repair view.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RepairFrameBenchmarks
{
    /// <summary>The timers are kept running: they are wound back up before they could finish.</summary>
    private const float LongRepair = 1000f;

    private HeadlessHost host = null!;
    private Repair repair = null!;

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
        var tutorial = cam.GetComponent<Gunsmith.Tutorial.TutorialUI>()!;
        Array.Fill(tutorial.completedTutorials, true);
        tracker.setMission(2);
        var gun = tracker.gun!.GetComponent<Gun>()!;
        repair = host.Runtime.FindWithTag(Tags.Repair)!.GetComponent<Repair>()!;
        var vises = host.Runtime.FindObjectsOfType<ViseBehavoir>();
        // Off come the barrel and two parts that need nothing else removed first.
        foreach (var (id, slot) in new[] { (0, 0), (4, 1), (3, 2) })
        {
            var part = gun.gunPartsScript[id];
            part.checkCanBeRemove();
            part.Press();
            var copy = part.CopyElement ?? throw new InvalidOperationException($"part {id} did not come off");
            copy.health = 30;
            vises.Single(v => v.repairedElement == slot).setElementToRepair(copy.GameObject, slot);
        }
        repair.TurnOnOffRepair();
        move.cameraState = CameraStates.RepairBench;
        move.onPosision = false;
        host.RunUntil(() => move.onPosision, 20f);
        for (int k = 0; k < 3; k++)
        {
            var e = repair.repairElements[k]!;
            e.timeToFinish = e.timeToFinishUncounted = LongRepair;
            repair.ShowTimer(k, LongRepair, force: true);
        }
        host.Tick(120);
        if (repair.repairElements.Any(e => e is null)) throw new InvalidOperationException("a vise is empty");
    }

    private void WindUp()
    {
        for (int k = 1; k < 3; k++) repair.repairElements[k]!.timeToFinish = LongRepair;
    }

    [Benchmark]
    public void RepairBenchFrame()
    {
        host.Tick();
        if (repair.repairElements[1]!.timeToFinish < 10f) WindUp();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
