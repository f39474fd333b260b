/*
 * Measures the repair bench's interface in screen pixels at several screen sizes. The first test
 * brings a barrel to the drill press and checks that the feed wheel stays uncovered, at rest and
 * while held. The second puts two parts in the grinder's vises and checks that their labels stay
 * apart and on the screen. Both play the real steps up to the view, so the panels are laid out as
 * in a game.
 */
using Gunsmith.Platform;
using Gunsmith.Platform.UI;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Workshop;

/// <summary>The repair bench's panels, on the screens a player has: nothing covers the machine to work, no panel lies on another.</summary>
public sealed class RepairPanelLayoutTests
{
    private const int Barrel = 0, Keeper = 4, Barrel2 = 1;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void At_the_drill_press_no_panel_covers_the_feed_wheel(int width, int height)
    {
        using var p = BenchSteps.Job(1, width, height);
        var barrel = p.RemoveWithBlockers(Barrel);
        p.SendToBench(barrel);
        p.GoToRepairView();
        p.DragIntoVise(barrel, 0);
        // The plate up under the bit, so the drill reaches the barrel.
        var plate = p.Bench.DrillPlate;
        // The plate is grabbed at a point beside its centre, projected to the screen, and dragged
        // towards a world height of 1.48.
        var at = p.Camera.WorldToScreenPoint(plate.Transform.Position + new System.Numerics.Vector3(-0.12f, 0, 0.1f));
        p.Host.Drag(new System.Numerics.Vector2(at.X, at.Y), p.FingerFor(new System.Numerics.Vector3(0, 1.48f, 0)), frames: 20);
        p.DismissTutorials();
        p.Host.TapObject(p.Bench.DrillPress.Transform.Find("Head")!.GameObject);
        p.Arrive(CameraStates.DrillPress);
        p.Host.Tick(3);

        // At rest, and all the way down while the wheel is held (the view follows the bit down).
        var wheel = p.Host.Runtime.FindWithTag(Tags.DrillWheel)!;
        AssertUncovered(p, wheel, "at rest");
        // The finger stays down through the whole loop, which checks every 10 frames, 24 times, up
        // to 240 held frames.
        p.Host.Input.Down(0, p.Host.ScreenPointOf(wheel));
        for (int frame = 0; frame < 240; frame += 10)
        {
            p.Host.Tick(10);
            AssertUncovered(p, wheel, $"held {frame + 10} frames");
        }
        // Proves that the hold really worked the drill; otherwise the checks above would only have
        // seen the wheel at rest.
        Assert.True(p.Repair.drilling);
        p.Host.Input.Up(0);
    }

    /// <summary>
    /// The rectangle is worked out anew on each call, because the camera moves while drilling and
    /// an earlier one would be out of place.
    /// </summary>
    private static void AssertUncovered(WorkshopPlayer p, GameObject thing, string when)
    {
        var rect = ScreenCover.RectOf(p.Camera, thing);
        var covering = ScreenCover.Covering(p.Host.Runtime, rect);
        Assert.True(covering.Count == 0, $"{when}: '{thing.Name}' {rect} lies under " + string.Join(", ", covering));
    }

    [Theory]
    [InlineData(1280, 720, CameraStates.RepairBench)]
    [InlineData(1280, 720, CameraStates.BenchGrinder)]
    [InlineData(1920, 1080, CameraStates.RepairBench)]
    [InlineData(1024, 768, CameraStates.BenchGrinder)]
    public void The_labels_of_two_parts_on_the_grinder_never_lie_on_each_other(int width, int height, int view)
    {
        using var p = BenchSteps.Job(2, width, height);
        var keeper = p.RemoveWithBlockers(Keeper);
        var barrel2 = p.RemoveWithBlockers(Barrel2);
        p.SendToBench(keeper);
        p.SendToBench(barrel2);
        p.GoToRepairView();
        p.DragIntoVise(keeper, 1);
        p.DragIntoVise(barrel2, 2);
        // The repair view has already been reached, so only the grinder cases need another move.
        if (view == CameraStates.BenchGrinder)
        {
            p.Host.TapObject(p.Bench.Grinder.Transform.Find("Motor")!.GameObject);
            p.Arrive(view);
        }
        p.Host.Tick(3);

        var one = p.Repair.repairInfo[1]!.GetComponent<RectTransform>()!.ScreenRect;
        var two = p.Repair.repairInfo[2]!.GetComponent<RectTransform>()!.ScreenRect;
        // Both labels must be showing, or their rectangles would say nothing about what the player
        // sees.
        Assert.True(p.Repair.repairInfo[1]!.ActiveInHierarchy && p.Repair.repairInfo[2]!.ActiveInHierarchy);
        Assert.False(InterfaceLayout.Overlap(one, two), $"{one} and {two}");
        var screen = new UiRect(0, 0, width, height);
        // Keeping the labels apart is not enough: one pushed off the edge would not overlap the
        // other, yet could not be read.
        Assert.True(InterfaceLayout.Inside(one, screen) && InterfaceLayout.Inside(two, screen), $"{one} and {two} on {screen}");
    }
}
