using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Tests.Stations;
using Gunsmith.Tests.Workshop;
using Gunsmith.Workbench;

namespace Gunsmith.Tests.Missions;

/// <summary>The checklist ticks a requirement when it is met wherever the part is, and says a part off the gun counts once refitted.</summary>
public sealed class ChecklistTickTests
{
    [Theory]
    // need (repair, clean, paint), the part's health, dirty, painted texels of 10000 at a target of 0.292 -> ticks (repair, clean, paint)
    [InlineData(Mission.Pending, Mission.NotRequired, Mission.NotRequired, 60, false, 0, false, false, false)]
    [InlineData(Mission.Pending, Mission.NotRequired, Mission.NotRequired, 100, false, 0, true, false, false)]
    // Damaged again after the tracker counted it: the target stays met, as the tracker keeps it.
    [InlineData(Mission.Met, Mission.NotRequired, Mission.NotRequired, 60, false, 0, true, false, false)]
    [InlineData(Mission.NotRequired, Mission.Pending, Mission.NotRequired, 100, true, 0, false, false, false)]
    [InlineData(Mission.NotRequired, Mission.Pending, Mission.NotRequired, 100, false, 0, false, true, false)]
    [InlineData(Mission.NotRequired, Mission.NotRequired, Mission.Pending, 100, false, 2920, false, false, false)]
    [InlineData(Mission.NotRequired, Mission.NotRequired, Mission.Pending, 100, false, 2921, false, false, true)]
    // A requirement the job does not make is never ticked, whatever the part's state.
    [InlineData(Mission.NotRequired, Mission.NotRequired, Mission.NotRequired, 100, false, 9000, false, false, false)]
    public void A_requirement_ticks_when_the_part_meets_it(int repair, int clean, int paint, int health, bool dirty, int painted,
        bool repairTick, bool cleanTick, bool paintTick)
    {
        var need = new Mission.GunElement(0, repair, clean, paint, Color.yellow);
        var part = new GunElement { health = health, toClean = dirty, paintedPixels = painted, minToPaint = 0.292f };
        var t = JobParts.TicksOf(need, part, 10000);
        Assert.Equal((repairTick, cleanTick, paintTick, false), (t.Repair, t.Clean, t.Paint, t.ToRefit));
        Assert.Equal(painted / 10000f, t.ShareNow, 5);
    }

    [Fact]
    public void The_repair_ticks_at_the_drill_press_and_the_row_asks_for_the_refit_until_it_is_done()
    {
        using var p = new WorkshopPlayer(width: 1280, height: 720);
        p.AcceptMission(1);
        p.TakeGunOut();
        var row = p.Tracker.missionUIPanel!.scrollPanel!.Transform.GetChild(0);
        string Cell(int child) => row.GetChild(child).GameObject.GetComponent<Text>()!.text;
        Assert.Equal(("Need to Repair", "", ""), (Cell(MisionUIPanel.RepairStatus), Cell(MisionUIPanel.RepairTick), Cell(MisionUIPanel.RefitNote)));
        Assert.Equal("now 0.0 %", Cell(MisionUIPanel.PaintNow));

        var copy = p.RemovePart(0);
        p.SelectOnTable(copy);
        p.SendToRepair();
        p.DismissTutorials();
        p.DrillBarrel(copy);
        p.Host.Tick();
        // Repaired at the drill press, still off the gun: the tick shows, the line the tracker reads does not change yet.
        Assert.Equal(("Need to Repair", MisionUIPanel.Tick, MisionUIPanel.RefitLine), (Cell(MisionUIPanel.RepairStatus), Cell(MisionUIPanel.RepairTick), Cell(MisionUIPanel.RefitNote)));
        Assert.Equal(Mission.Pending, p.Tracker.currentMission!.missionElement[0].repair);

        p.TapWidget(p.ViewBarButton(0));
        p.Arrive(CameraStates.Workbench);
        p.DismissTutorials();
        p.Refit(0);
        p.Host.Tick();
        // Refitted, the tracker counts it and the job pays, which puts the checklist away.
        Assert.Equal(Mission.Met, p.Tracker.currentMission!.missionElement[0].repair);
        Assert.False(p.Tracker.missionUIPanel.GameObject.ActiveInHierarchy);
    }
}
