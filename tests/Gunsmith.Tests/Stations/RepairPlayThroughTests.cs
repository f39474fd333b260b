using System.Numerics;
using Gunsmith.Cameras;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Stations;

namespace Gunsmith.Tests.Stations;

public sealed class RepairPlayThroughTests
{
    [Fact]
    public void Mission_two_played_by_touch_only_repairs_the_keeper_on_the_grinder_and_pays()
    {
        using var p = new WorkshopPlayer();
        // The one thing set by hand: mission 1 is done, so the board offers mission 2.
        p.Tracker.missionCompleted[0] = 1;
        p.AcceptMission(2);
        p.TakeGunOut();
        const int keeper = 4;
        var part = p.Gun.gunPartsScript[keeper];
        var copy = p.RemovePart(keeper);
        p.SelectOnTable(copy);

        int cost = (int)copy.RepairCost;
        Assert.True(cost > 0);
        int before = p.Money.coins;
        p.TapWidget(p.Bench.ToRepairButton.GameObject);
        Assert.Equal(before - cost, p.Money.coins);
        Assert.Equal(keeper, p.Repair.repairPosFree[0]);
        Assert.False(p.Move.elementInfo!.ActiveSelf);

        p.GoToRepairView();
        p.DragIntoVise(copy, 1);
        Assert.Equal(-1, p.Repair.repairPosFree[0]);

        // To the grinder, and on with it.
        p.Host.TapObject(p.Bench.Grinder.Transform.Find("Motor")!.GameObject);
        p.Arrive(CameraStates.BenchGrinder);
        var grinderSwitch = p.Bench.Grinder.Transform.Find("Switch")!.GameObject;
        p.Host.TapObject(grinderSwitch);
        Assert.True(p.Repair.repairWorks);
        p.Arrive(CameraStates.RepairBench);
        float full = p.Repair.repairElements[1]!.timeToFinishUncounted;
        Assert.True(p.Host.RunUntil(() => p.Repair.repairElements[1]!.repairDone, full + 2f));
        p.DismissTutorials();

        // The grinder must stop before its vise opens; then the keeper is back on the table, whole.
        var vise = p.Host.Runtime.FindObjectsOfType<ViseBehavoir>().Single(v => v.repairedElement == 1);
        p.Host.TapObject(vise.GameObject);
        Assert.NotNull(p.Repair.repairElements[1]);
        p.Host.TapObject(p.Bench.Grinder.Transform.Find("Motor")!.GameObject);
        p.Arrive(CameraStates.BenchGrinder);
        p.Host.TapObject(grinderSwitch);
        Assert.False(p.Repair.repairWorks);
        p.DismissTutorials();
        p.Host.TapObject(vise.GameObject);
        p.Host.Run(1.2f);
        Assert.Null(p.Repair.repairElements[1]);
        Assert.Equal(100, copy.health);
        Assert.False(copy.outsideTable);
        Assert.Equal(p.Gun.table!.RestingPlace(copy), copy.Transform.Position);

        // Refit it: the mission completes and pays its prize.
        int beforePrize = p.Money.coins;
        p.TapWidget(p.Stations.OfType<WorkbenchStation>().Single().GunViewButton.GameObject);
        p.Arrive(CameraStates.Workbench);
        // Back from the parts view to the whole gun.
        if (p.Move.onTable)
        {
            p.TapWidget(p.Move.tableViewButton!);
            Assert.True(p.Host.RunUntil(() => !p.Move.onTable && p.Move.onPosision, 10f));
            p.DismissTutorials();
        }
        p.Host.Hold(part.GameObject, 2.1f);
        p.Host.Tick(3);
        Assert.False(part.removed);
        Assert.Equal(100, part.health);
        Assert.Equal(beforePrize + 9000, p.Money.coins);
        Assert.True(p.Tracker.currentMission!.missionComplete);
    }

    [Fact]
    public void Mission_one_repairs_the_barrel_on_the_drill_press_by_touch()
    {
        using var p = new WorkshopPlayer();
        p.AcceptMission(1);
        p.TakeGunOut();
        var copy = p.RemovePart(0);
        p.SelectOnTable(copy);
        int before = p.Money.coins;
        p.TapWidget(p.Bench.ToRepairButton.GameObject);
        Assert.Equal(before - (int)copy.RepairCost, p.Money.coins);
        Assert.True(p.Bench.RepairViewButton.GameObject.ActiveSelf, "mission 1 reveals the repair view button");
        p.DismissTutorials();

        p.GoToRepairView();
        p.DragIntoVise(copy, 0);
        Assert.Same(p.Bench.Vise.Transform, copy.Transform.Parent);

        // Raise the plate under the drill: the barrel rides up with it.
        var plate = p.Bench.DrillPlate;
        float barrelY = copy.Transform.Position.Y;
        // Its front corner: the vise's grip zone stands over the middle of the plate.
        var corner = plate.Transform.Position + new Vector3(-0.12f, 0, 0.1f);
        var at = p.Camera.WorldToScreenPoint(corner);
        var edge = new Vector2(at.X, at.Y);
        var edgeRay = p.Camera.ScreenPointToRay(edge);
        Assert.True(p.Host.Runtime.Physics.Raycast(edgeRay, out var hit, 10f) && hit.GameObject == plate, "the plate's edge is not under the finger");
        p.Host.Drag(edge, p.FingerFor(new Vector3(0, 1.48f, 0)), frames: 20);
        p.DismissTutorials();
        Assert.Equal(1.48, plate.Transform.Position.Y, 0.002);
        Assert.Equal(barrelY + 0.18, copy.Transform.Position.Y, 0.002);

        // At the drill press, hold the feed wheel until the barrel is done.
        p.Host.TapObject(p.Bench.DrillPress.Transform.Find("Head")!.GameObject);
        p.Arrive(CameraStates.DrillPress);
        var wheel = p.Host.Runtime.FindWithTag(Tags.DrillWheel)!;
        var slot = p.Repair.repairElements[0]!;
        // Nothing on the screen covers the wheel, and nothing in the room stands in front of it.
        var onWheel = p.Host.ScreenPointOf(wheel);
        Assert.Null(p.Host.Runtime.Ui.RaycastWidget(onWheel));
        Assert.True(p.Host.Runtime.Physics.Raycast(p.Camera.ScreenPointToRay(onWheel), out var h, 10f) && h.GameObject == wheel);
        p.Host.Input.Down(0, onWheel);
        Assert.True(p.Host.RunUntil(() => slot.repairDone, slot.timeToFinishUncounted + 3f), $"left {slot.timeToFinish}, drilling {p.Repair.drilling}, wheel held {p.Repair.drillWheel}");
        Assert.True(p.Repair.drilling);
        p.Host.Input.Up(0);
        p.Host.Tick();
        Assert.False(p.Repair.drillWheel);
        p.DismissTutorials();

        p.Host.TapObject(p.Bench.Vise);
        p.Host.Run(1.2f);
        Assert.Null(p.Repair.repairElements[0]);
        Assert.Equal(100, copy.health);
        Assert.Null(copy.Transform.Parent);
        Assert.Equal(p.Gun.table!.RestingPlace(copy), copy.Transform.Position);
    }
}
