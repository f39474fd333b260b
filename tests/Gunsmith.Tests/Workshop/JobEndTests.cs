using Gunsmith.Platform;
using Gunsmith.Save;
using Gunsmith.Stations;
using Gunsmith.Tests.Save;
using Gunsmith.Tests.Stations;
using static Gunsmith.Tests.Workshop.JobPlaySteps;

namespace Gunsmith.Tests.Workshop;

/// <summary>What a finished job leaves at the stations: nothing, live or in the records written after it.</summary>
public sealed class JobEndTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 5, 2, 18, 0, 0, DateTimeKind.Local);
    private readonly TempDataDirectory data = new();

    public void Dispose() => data.Dispose();

    /// <summary>Every waiting place, vise and the sink free, and none of their labels or bars on screen.</summary>
    private static void AssertNothingAtTheStations(WorkshopPlayer p)
    {
        var r = p.Repair;
        Assert.Equal([-1, -1, -1], r.repairPosFree);
        Assert.All(r.repairElements, Assert.Null);
        Assert.All(r.repairInfo, label => Assert.False(label!.ActiveSelf, $"{label.Name} still up"));
        p.Host.Tick();
        Assert.False(r.repairProgress!.ActiveSelf, "the repair bar is still up");
        var sink = p.Sink();
        Assert.False(sink.elementSet);
        Assert.Null(sink.cleanElement);
        Assert.False(sink.cleanProgress!.ActiveSelf, "the sink's bar is still up");
        Assert.False(sink.cleanInfo!.ActiveSelf);
    }

    [Theory]
    [InlineData(WaitingPlace)]
    [InlineData(GrinderVise)]
    [InlineData(InTheSink)]
    public void A_part_the_job_did_not_name_left_at_a_station_goes_with_the_job_and_mission_3_finishes(string station)
    {
        using var p = new WorkshopPlayer(data.Root);
        p.SecondJobLeavingBarrelTwoAt(station);
        AssertNothingAtTheStations(p);
        p.ThirdJob();
    }

    /// <summary>The records on disk name no part at any station.</summary>
    private void AssertRecordsNameNoPart()
    {
        var repair = Assert.IsType<RepairData>(SaveDataManager.Load(data.Directory, data.Log, RepairData.Record));
        Assert.All(repair.repairElement, e => Assert.Equal(-1, e.elementID));
        var sink = Assert.IsType<SinkData>(SaveDataManager.Load(data.Directory, data.Log, SinkData.Record));
        Assert.Equal(-1, sink.elementID);
        Assert.False(File.Exists(Path.Combine(data.Root, WaitingPlaces.FileName)), "a part is still waiting on file");
    }

    private const string AtTheLaptop = "at the laptop between the jobs", WithTheNextGunOut = "with mission 3's gun on the bench",
        AtTheQuestion = "at the completion question";

    [Theory]
    [InlineData(GrinderVise, AtTheLaptop)]
    [InlineData(GrinderVise, WithTheNextGunOut)]
    [InlineData(WaitingPlace, WithTheNextGunOut)]
    [InlineData(InTheSink, WithTheNextGunOut)]
    [InlineData(WaitingPlace, AtTheQuestion)]
    [InlineData(GrinderVise, AtTheQuestion)]
    public void Missions_2_then_3_with_a_restart_between_them(string station, string restart)
    {
        using (var p = new WorkshopPlayer(data.Root, new ManualClock(Start)))
        {
            p.SecondJobLeavingBarrelTwoAt(station, answer: restart != AtTheQuestion);
            if (restart == WithTheNextGunOut)
            {
                p.AcceptMission(3);
                p.TakeGunOut();
            }
            p.Host.Runtime.SendApplicationPause(true);
        }
        if (restart != AtTheQuestion) AssertRecordsNameNoPart();

        using var again = new WorkshopPlayer(data.Root, new ManualClock(Start.AddMinutes(10)));
        if (restart == AtTheQuestion)
        {
            // Mission 2 is paid and waits for its answer; the answer ends it as it would have without the restart.
            int coins = again.Money.coins;
            again.Answer(shoot: false);
            Assert.Equal(coins, again.Money.coins);
        }
        AssertNothingAtTheStations(again);
        if (restart != WithTheNextGunOut)
        {
            again.ThirdJob();
            return;
        }
        again.Arrive(CameraStates.Workbench);
        Assert.Equal(3, again.Tracker.currentMission!.ID);
        Assert.All(again.Gun.gunPartsScript, part => Assert.False(part.removed, $"{part.name} came off in the restore"));
        again.FinishThirdJob();
    }

    // After "Yes" the finished gun rides in front of the camera; flown past the vises, or under a finger at the
    // bench, it keeps every part.
    [Fact]
    public void The_finished_gun_in_hand_loses_no_part_to_a_vise_or_a_drag()
    {
        using var p = new WorkshopPlayer(data.Root);
        p.SecondJobLeavingBarrelTwoAt(WaitingPlace, answer: false);
        var gun = p.Gun;
        p.Answer(shoot: true);
        // "Yes" ends the job as well: Barrel 2 is no longer waiting at the bench.
        AssertNothingAtTheStations(p);
        p.TapWidget(p.ViewBarButton(0));
        p.Host.Run(0.5f);
        p.Host.TapObject(p.Bench.DrillPress.Transform.Find("Head")!.GameObject);
        p.Arrive(CameraStates.DrillPress);
        p.TapWidget(p.Bench.RepairViewButton.GameObject);
        p.Arrive(CameraStates.RepairBench);
        Assert.All(p.Repair.repairElements, Assert.Null);

        // A drag from each part in hand to the drill's vise.
        var vise = p.Host.Runtime.FindObjectsOfType<ViseBehavoir>().Single(v => v.repairedElement == 0);
        foreach (var part in gun.gunPartsScript)
        {
            var at = p.Camera.WorldToScreenPoint(Gunsmith.Platform.Hosting.HeadlessHost.WorldCenterOf(part.GameObject));
            if (at.Z <= 0) continue;
            var local = part.Transform.LocalPosition;
            p.Host.Drag(new System.Numerics.Vector2(at.X, at.Y), p.FingerFor(vise.Transform.Position), frames: 20, release: false);
            Assert.Null(p.Repair.objToMove);
            Assert.Equal(local, part.Transform.LocalPosition);
            p.Host.Input.Up(0);
            p.Host.Tick();
        }
        Assert.All(p.Repair.repairElements, Assert.Null);
        Assert.All(gun.gunPartsScript, part => Assert.Same(gun.Transform, part.Transform.Parent));
    }
}
