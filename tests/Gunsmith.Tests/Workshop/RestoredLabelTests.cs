/*
 * Plays one bench session, then opens a second one over the same temporary data directory and
 * follows the label of repair slot 1 across the screen. The directory is what links the two
 * sessions, so the part found in the slot afterwards came back through it. The label is checked on
 * each frame of the opening camera flight, then at the workbench, the gun case and the repair
 * bench, and may be on screen only at the last.
 */
using Gunsmith.Platform.UI;
using Gunsmith.Tests.Save;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Workshop;

/// <summary>A part left on the grinder over a restart: its label belongs to the bench's views, never floats over another.</summary>
public sealed class RestoredLabelTests : IDisposable
{
    private const int Keeper = 4;
    private readonly TempDataDirectory data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void After_a_restart_the_grinder_label_shows_only_at_the_bench(int width, int height)
    {
        // The block disposes the first player before the second one opens the same directory.
        using (var p = new WorkshopPlayer(data.Root, width: width, height: height))
        {
            p.Tracker.missionCompleted[0] = 1;
            p.AcceptMission(2);
            p.TakeGunOut();
            var keeper = p.RemoveWithBlockers(Keeper);
            p.SendToBench(keeper);
            p.GoToRepairView();
            p.DragIntoVise(keeper, 1);
            p.Host.Runtime.SendApplicationPause(true);
        }

        using var again = new WorkshopPlayer(data.Root, width: width, height: height);
        // Without a restored part in slot 1, the checks for a hidden label would prove nothing.
        Assert.NotNull(again.Repair.repairElements[1]);
        var label = again.Repair.repairInfo[1]!;
        var screen = new UiRect(0, 0, width, height);
        // From the first frame, through the flight in, to the workbench.
        for (int frame = 0; !(again.Move.cameraState == CameraStates.Workbench && again.Move.onPosision); frame++)
        {
            Assert.True(frame < 1200, "the camera never reached the workbench");
            // An active label still counts as hidden while its rectangle lies wholly off the
            // screen.
            bool shown = label.ActiveInHierarchy && InterfaceLayout.Overlap(label.GetComponent<RectTransform>()!.ScreenRect, screen);
            Assert.False(shown, $"frame {frame}, state {again.Move.cameraState}: the grinder's label at {label.GetComponent<RectTransform>()!.ScreenRect}");
            again.Host.Tick();
        }
        again.DismissTutorials();
        foreach (var view in new[] { CameraStates.Workbench, CameraStates.Laptop, CameraStates.RepairBench })
        {
            if (view != CameraStates.Workbench)
            {
                again.TapWidget(again.ViewBarButton(view == CameraStates.Laptop ? 3 : 2));
                // The laptop's button brings the camera to GunCase, so that is the state to wait
                // for.
                again.Arrive(view == CameraStates.Laptop ? CameraStates.GunCase : view);
            }
            again.Host.Tick(2);
            bool onScreen = label.ActiveInHierarchy && InterfaceLayout.Overlap(label.GetComponent<RectTransform>()!.ScreenRect, screen);
            Assert.True(onScreen == (view == CameraStates.RepairBench), $"view {view}: label on screen {onScreen} at {label.GetComponent<RectTransform>()!.ScreenRect}");
        }
    }
}
