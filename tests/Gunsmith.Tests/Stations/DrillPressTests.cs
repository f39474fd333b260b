/*
 * Drives the drill press with simulated touches on a fresh RepairFixture in each test, and checks
 * the repair timer, the prompts, the plate's height and the camera state. A test that needs a part
 * clamps it with IntoVise, then presses the wheel with HoldWheel and lets the host run. Lift ends
 * a touch. Input is set between frames, so a tick must follow before its effect is asserted. Each
 * test that expects a tutorial page sets mission 1 first.
 */
using System.Numerics;
using Gunsmith.Stations;

namespace Gunsmith.Tests.Stations;

public sealed class DrillPressTests
{
    private static void HoldWheel(RepairFixture f) => f.Host.Input.Down(0, f.ScreenOf(f.DrillWheel));

    /// <summary>
    /// The tick after the release lets the components see the finger gone; without it, an assertion
    /// right after would still read the held state.
    /// </summary>
    private static void Lift(RepairFixture f)
    {
        f.Host.Input.Up(0);
        f.Host.Tick();
    }

    /// <summary>The front edge of the plate, clear of the vise that stands on it.</summary>
    private static Vector2 PlateEdge(RepairFixture f) => f.ScreenOf(f.Plate.Transform.Position + new Vector3(0, -0.01f, 0.12f));

    [Fact]
    public void The_drill_repairs_only_while_held_down_and_touching_the_part()
    {
        using var f = new RepairFixture();
        f.IntoVise(0, 0);
        HoldWheel(f);
        f.Host.Tick();
        Assert.True(f.Repair.drillWheel);
        Assert.True(f.Repair.drillWheelAnim!.GetBool(Repair.MoveDown));
        // One frame has started the bit downwards but it has not touched the part, so the full 60
        // seconds must still be left.
        Assert.Equal(60f, f.Slot(0)!.timeToFinish);
        Assert.True(f.Host.RunUntil(() => f.Repair.drilling, 2f), "the drill never reached the part");
        float atContact = f.Slot(0)!.timeToFinish;
        f.Host.Run(1f);
        // The expected loss is whole frames times the step, not a flat second, because the timer
        // can only fall once per frame.
        Assert.Equal(atContact - f.Host.FramesFor(1f) * f.Host.Step, f.Slot(0)!.timeToFinish, 3);
        Assert.Equal("Finish reparing by: " + NumberText.Time(f.Slot(0)!.timeToFinish), f.TimerLabel(0).text);

        Lift(f);
        Assert.False(f.Repair.drillWheel);
        float lifted = f.Slot(0)!.timeToFinish;
        f.Host.Run(2f);
        Assert.False(f.Repair.drilling);
        Assert.Equal(lifted, f.Slot(0)!.timeToFinish);
    }

    [Fact]
    public void The_drill_finishes_the_part_and_its_vise_opens_even_with_the_grinder_running()
    {
        using var f = new RepairFixture();
        f.SetMission(1);
        f.IntoVise(0, 0);
        f.IntoVise(1, 1);
        f.Repair.TurnOnOffRepair();
        f.View(Repair.RepairView);
        // Shortened from 60 so that the drill's way down and the rest of the repair both fit in
        // the three-second limit below.
        f.Slot(0)!.timeToFinish = 0.2f;
        HoldWheel(f);
        Assert.True(f.Host.RunUntil(() => f.Slot(0)!.repairDone, 3f));
        Assert.Equal("Parts is Repaired !", f.TimerLabel(0).text);
        Assert.False(f.Repair.infoDrillButton!.ActiveSelf);
        Assert.Equal(28, f.Tutorial.tutorialView);
        Lift(f);
        f.Host.TapObject(f.Vises[0].GameObject);
        Assert.True(f.Vises[0].removeGunElement);
        // Gives the released part time to reach the table; it must end unparented at table place 0
        // with full health.
        f.Host.Run(1.1f);
        Assert.Equal(100, f.Parts[0].health);
        Assert.Null(f.Parts[0].Transform.Parent);
        Assert.Equal(f.Table.tableItemPos[0], f.Parts[0].Transform.Position);
    }

    [Fact]
    public void A_plate_lowered_out_of_reach_sends_the_drill_back_up_with_the_prompt()
    {
        using var f = new RepairFixture();
        f.SetMission(1);
        f.IntoVise(0, 0);
        f.Host.Drag(PlateEdge(f), f.FingerFor(new Vector3(0, 1.30f, 0)), frames: 10);
        Assert.Equal(1.30f, f.Plate.Transform.Position.Y, 3);
        Assert.Equal(26, f.Tutorial.tutorialView);
        // The part rides down with the plate.
        Assert.Equal(RepairFixture.ViseAt[0].Y - 0.10f, f.Parts[0].Transform.Position.Y, 3);

        // Starting from the drill view makes the later return to the repair view a visible change.
        f.View(Repair.DrillView);
        HoldWheel(f);
        f.Host.Tick();
        Assert.True(f.Repair.drillWheel);
        // The finger is still down here, so the wheel must have been let go by the station itself
        // and not by a release.
        Assert.True(f.Host.RunUntil(() => !f.Repair.drillWheel, 3f), "the drill stayed down");
        Assert.False(f.Repair.drilling);
        Assert.Equal(Repair.RepairView, f.Move.cameraState);
        Assert.True(f.Repair.drillPressRotatorInfo!.ActiveSelf);
        Assert.Equal(60f, f.Slot(0)!.timeToFinish);
        Lift(f);
    }

    /// <summary>
    /// A height outside the band is refused, not clamped: a finger at 1.90 leaves the plate at its
    /// starting 1.40 and does not bring it to 1.66. Only the 1.50 row moves it.
    /// </summary>
    [Theory]
    [InlineData(1.20f, 1.40f)]   // below the band: the plate stays
    [InlineData(1.27f, 1.40f)]   // the bounds themselves are outside
    [InlineData(1.50f, 1.50f)]
    [InlineData(1.66f, 1.40f)]
    [InlineData(1.90f, 1.40f)]
    public void The_plate_moves_only_inside_its_band(float finger, float expected)
    {
        using var f = new RepairFixture();
        var start = PlateEdge(f);
        f.Host.Input.Down(0, start);
        f.Host.Tick();
        // The finger jumps in a single step. A drag over several frames would pass through heights
        // inside the band, and the plate could follow it part of the way.
        f.Host.Input.Move(0, f.FingerFor(new Vector3(0, finger, 0)));
        f.Host.Tick();
        Assert.Equal(expected, f.Plate.Transform.Position.Y, 3);
        Assert.Equal(RepairFixture.PlateAt.X, f.Plate.Transform.Position.X, 4);
        Lift(f);
    }

    [Fact]
    public void The_wheel_with_an_empty_vise_shows_the_prompt_and_the_column_flies_to_the_drill()
    {
        using var f = new RepairFixture();
        f.SetMission(1);
        f.Host.TapObject(f.DrillWheel);
        Assert.False(f.Repair.drillWheel);
        Assert.True(f.Repair.drillPressFlowInfo!.ActiveSelf);
        Assert.True(f.Repair.drillInfoBH!.drillPress);
        // Dismissing the prompt is what brings up tutorial page 24, so this call must come before
        // that check.
        f.Repair.drillInfoBH.gotIt();
        Assert.False(f.Repair.drillPressFlowInfo.ActiveSelf);
        Assert.Equal(24, f.Tutorial.tutorialView);

        f.Host.TapObject(f.DrillColumn);
        Assert.Equal(Repair.DrillView, f.Move.cameraState);
        // Read straight after the tap, while the camera is still on its way to the drill.
        Assert.False(f.Move.onPosision);
    }
}
