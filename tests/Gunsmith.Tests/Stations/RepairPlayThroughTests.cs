using Gunsmith.Scenes.Workshop;
using Gunsmith.Stations;
using Gunsmith.Tests.Workshop;

namespace Gunsmith.Tests.Stations;

public sealed class RepairPlayThroughTests
{
    // From the bench, the grinder is reached by clicking its motor or the switch on its front.
    [Theory]
    [InlineData("Motor")]
    [InlineData("Switch")]
    public void Mission_two_played_by_touch_only_repairs_the_keeper_on_the_grinder_and_pays(string clickedFirst)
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
        p.SendToRepair();
        Assert.Equal(before - cost, p.Money.coins);
        Assert.Equal(keeper, p.Repair.repairPosFree[0]);
        Assert.False(p.Move.elementInfo!.ActiveSelf);

        p.GoToRepairView();
        p.DragIntoVise(copy, 1);
        Assert.Equal(-1, p.Repair.repairPosFree[0]);

        // To the grinder, and on with it.
        p.Host.TapObject(p.Bench.Grinder.Transform.Find(clickedFirst)!.GameObject);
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

    // A player told to raise the plate under the drill often pushes it to the top of its band.
    // A newcomer grabs the plate in its middle, where the vise stands, as often as at its edge.
    [Theory]
    [InlineData(1.48f, false)]
    [InlineData(1.56f, false)]
    [InlineData(1.64f, false)]
    [InlineData(1.48f, true)]
    [InlineData(1.64f, true)]
    public void Mission_one_repairs_the_barrel_on_the_drill_press_by_touch(float plateY, bool fromMiddle)
    {
        using var p = new WorkshopPlayer();
        p.AcceptMission(1);
        p.TakeGunOut();
        var copy = p.RemovePart(0);
        p.SelectOnTable(copy);
        int before = p.Money.coins;
        p.SendToRepair();
        Assert.Equal(before - (int)copy.RepairCost, p.Money.coins);
        Assert.True(p.Bench.RepairViewButton.GameObject.ActiveSelf, "mission 1 reveals the repair view button");
        p.DismissTutorials();

        p.DrillBarrel(copy, plateY, fromMiddle);
        Assert.Null(p.Repair.repairElements[0]);
        Assert.Equal(100, copy.health);
        Assert.Null(copy.Transform.Parent);
        Assert.Equal(p.Gun.table!.RestingPlace(copy), copy.Transform.Position);
    }
}
