/*
 * Runs a cleaning and a repair side by side and looks at both progress bars from four views. One
 * part goes to the sink and another into a vise, then a single game is walked through the views in
 * order. In each view both bars must be active and nothing may be drawn over their visible
 * graphics. The screen sizes cover wide and 4:3 shapes.
 */
using Gunsmith.Platform.UI;

namespace Gunsmith.Tests.Workshop;

/// <summary>The sink's and the repair bench's progress bars, both up at once: each can be read whole, in every view.</summary>
public sealed class ProgressBarLayoutTests
{
    private const int Viewfinder = 6, Keeper = 4;

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void With_a_part_in_the_sink_and_one_at_the_bench_neither_bar_hides_the_other(int width, int height)
    {
        using var p = BenchSteps.Job(4, width, height);
        // Without mini games the sink works by its own timer, so its bar can run while the player
        // is at the bench.
        p.ChooseCleaning(miniGames: false);
        var viewfinder = p.RemoveWithBlockers(Viewfinder);
        var keeper = p.RemoveWithBlockers(Keeper);
        p.Choose(viewfinder);
        p.SendToSink();
        p.SendToBench(keeper);
        p.GoToRepairView();
        p.DragIntoVise(keeper, 1);

        var sinkBar = p.Sink().cleanProgress!;
        var repairBar = p.Repair.repairProgress!;
        // The grinder's view brings the keeper's label up under the bars.
        foreach (var view in new[] { CameraStates.RepairBench, CameraStates.BenchGrinder, CameraStates.Workbench, CameraStates.Sink })
        {
            // The repair view is already reached before the loop, so it needs no move. The grinder
            // is entered by tapping its motor, and the other two through view bar buttons 0 and 1.
            if (view == CameraStates.BenchGrinder)
            {
                p.Host.TapObject(p.Bench.Grinder.Transform.Find("Motor")!.GameObject);
                p.Arrive(view);
            }
            else if (view != CameraStates.RepairBench)
            {
                p.TapWidget(p.ViewBarButton(view == CameraStates.Workbench ? 0 : 1));
                p.Arrive(view);
            }
            p.Host.Tick(2);
            Assert.True(sinkBar.ActiveInHierarchy && repairBar.ActiveInHierarchy, $"view {view}: sink bar {sinkBar.ActiveInHierarchy}, repair bar {repairBar.ActiveInHierarchy}");
            foreach (var g in sinkBar.GetComponentsInChildren<Graphic>().Concat(repairBar.GetComponentsInChildren<Graphic>()))
            {
                // A graphic that draws nothing cannot be hidden, so covering it is no failure.
                if (!g.IsVisible) continue;
                var over = ScreenCover.DrawnOver(p.Host.Runtime, g);
                Assert.True(over.Count == 0, $"view {view}: '{InterfaceLayout.PathOf(g)}' lies under " + string.Join(", ", over));
            }
        }
    }
}
