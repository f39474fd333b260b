/*
 * Opens the laptop's board, leaves it through a view button, comes back and compares the rows
 * shown with those seen first. Shown reads the labels of the active mission buttons, while Offered
 * builds the same labels from the tracker's states, so the screen is checked against the data on
 * both visits.
 */
using Gunsmith.Missions;
using Gunsmith.Platform.UI;
using Gunsmith.Scenes.Workshop;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Workshop;

/// <summary>The board left by a view button rather than Close and opened again: it shows every job it has on offer.</summary>
public sealed class BoardReturnTests
{
    private static List<string> Shown(LaptopStation laptop) => laptop.MissionButtons.Where(b => b.GameObject.ActiveInHierarchy)
        .Select(b => b.Transform.GetChild(0).GameObject.GetComponent<Text>()!.text).ToList();

    /// <summary>
    /// Mission numbers are one higher than the array index, so index 0 gives "Mission 1".
    /// </summary>
    private static List<string> Offered(MissionBehavior tracker) =>
        Enumerable.Range(0, tracker.missionCompleted.Length).Where(k => tracker.missionCompleted[k] == MissionBehavior.MissionOffered)
            .Select(k => "Mission " + (k + 1)).ToList();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void Left_by_a_view_button_and_opened_again_the_board_shows_every_job_on_offer(int done)
    {
        using var p = new WorkshopPlayer();
        for (int k = 0; k < done; k++) p.Tracker.missionCompleted[k] = MissionBehavior.MissionDone;
        var laptop = p.Stations.OfType<LaptopStation>().Single();
        p.Arrive(CameraStates.Laptop);
        var first = Shown(laptop);
        // With none or one done the board offers a single job; with four done it offers five.
        Assert.Equal(done < 4 ? 1 : 5, first.Count);
        // Both lists are sorted as text, so only their contents have to agree here, not their
        // order.
        Assert.Equal(first.Order(), Offered(p.Tracker).Order());

        var viewButton = Enumerable.Range(0, 4).Select(p.ViewBarButton).First(b => b.ActiveInHierarchy);
        p.TapWidget(viewButton);
        Assert.True(p.Host.RunUntil(() => p.Move.onPosision && p.Move.cameraState != CameraStates.Laptop, 20f), $"state {p.Move.cameraState}");
        p.DismissTutorials();
        p.TapWidget(p.ViewBarButton(3));
        p.Arrive(CameraStates.Laptop);

        // Unsorted on purpose: the rows must also come back in the same order as on the first
        // visit.
        Assert.Equal(first, Shown(laptop));
        Assert.Equal(first.Order(), Offered(p.Tracker).Order());
    }
}
