/*
 * Puts the mission flow into awkward states in a full WorkshopGame and checks that the player can
 * still go on. One test destroys the gun while the closing question is up, one loads progress with
 * a mission still on offer, and one makes the gun's template yield null. Each sets its fault up
 * before the step that meets it, then reads the tracker, the camera state or the board.
 */
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Save;

namespace Gunsmith.Tests.Workshop;

/// <summary>Faults of the mission flow: answers without a gun, the start-up order, a job whose gun cannot be made.</summary>
public sealed class MissionFaultTests
{
    [Theory]
    [InlineData("Yes")]
    [InlineData("No")]
    public void An_answer_with_the_gun_gone_still_ends_the_mission(string answer)
    {
        using var g = new WorkshopGame();
        g.SkipAllTutorials();
        var gun = g.GunOnBench(2);
        // Full health and no dirt on every part bring up the closing question without playing the
        // stations; empty slots in the part list are skipped.
        foreach (var part in gun.gunPartsScript)
        {
            if (part is null) continue;
            part.health = 100;
            part.toClean = false;
        }
        g.Host.Tick(2);
        // The search takes in inactive objects, so a hidden panel is found too and the assertion
        // below decides whether the question shows.
        var panel = g.Host.Runtime.FindObjectOfType<MisionCompletedPanel>(includeInactive: true)!;
        var question = panel.Transform.Parent!.GameObject;
        Assert.True(question.ActiveInHierarchy);
        // The gun goes only once the question is up, and the tick lets the removal take effect
        // before the answer is tapped.
        g.Host.Runtime.Destroy(gun.GameObject);
        g.Host.Tick();

        var button = panel.Transform.Find(answer)!.GameObject;
        // The tap goes by screen position, so the button must be the topmost widget at its centre;
        // if not, the message names what was hit.
        Assert.True(g.Host.Runtime.Ui.RaycastWidget(button.GetComponent<Gunsmith.Platform.UI.RectTransform>()!.ScreenRect.Center) == button, g.Host.Runtime.Ui.RaycastWidget(button.GetComponent<Gunsmith.Platform.UI.RectTransform>()!.ScreenRect.Center)?.Name);
        g.TapWidget(button);
        Assert.False(question.ActiveInHierarchy);
        Assert.Equal(-1, g.Tracker.currentMission!.ID);
        Assert.Equal(6, g.Move.cameraState);
        Assert.Empty(g.Errors);
    }

    /// <summary>Saves whose progress record had mission 1 on offer when it was written.</summary>
    private sealed class OfferedAtSave(GameRuntime runtime) : IWorkshopSaves
    {
        public bool CameraLoadData()
        {
            var tracker = runtime.MainCamera!.GetComponent<MissionBehavior>()!;
            tracker.missionCompleted[0] = MissionBehavior.MissionOffered;
            return true;
        }

        public void LoadSinkData() { }
        public void LoadRepairData() { }
        public void CameraSaveData() { }
        public void SaveSinkData() { }
        public void SaveRepairData() { }
        public void ApplyTimeAway(double seconds) => TimeAway.Apply(runtime, seconds);
    }

    [Fact]
    public void A_mission_on_offer_when_the_game_was_saved_is_free_again_after_the_load()
    {
        // The saves are registered before the scene loads, so that the start-up meets the offered
        // state.
        using var g = new WorkshopGame(beforeLoad: h => h.Runtime.Services.Set<IWorkshopSaves>(new OfferedAtSave(h.Runtime)));
        g.Host.Tick();
        Assert.Equal(MissionBehavior.MissionFree, g.Tracker.missionCompleted[0]);
        g.ToLaptop();
        var board = g.Host.Runtime.FindObjectOfType<LaptopPanelBehavior>()!;
        var offered = board.GetComponentsInChildren<ButtonID>().Where(b => b.GameObject.ActiveSelf).ToList();
        // Had mission 1 stayed reserved or been lost, the board could not show it as its single
        // offer.
        Assert.Equal("Mission 1", Assert.Single(offered).Transform.GetChild(0).GameObject.GetComponent<Gunsmith.Platform.UI.Text>()!.text);
    }

    [Fact]
    public void A_job_whose_gun_cannot_be_made_says_so_on_the_board_and_stays_on_offer()
    {
        using var g = new WorkshopGame();
        // The missing template is logged as the error it is.
        g.Host.ExpectErrors(MissionCatalogue.Find(1)!.Template);
        // Replaces the template after the scene has loaded but before the job is accepted, which
        // is when the gun is asked for.
        g.Host.Runtime.Resources.Register(MissionCatalogue.Find(1)!.Template, () => null);
        g.SkipAllTutorials();
        g.ToLaptop();
        var board = g.Host.Runtime.FindObjectOfType<LaptopPanelBehavior>()!;
        var first = board.GetComponentsInChildren<ButtonID>().First(b => b.GameObject.ActiveSelf);
        g.TapWidget(first.GameObject);
        g.Host.Tick();
        g.TapWidget(board.acceptButton!);
        g.Host.Tick(5);
        Assert.Equal(LaptopPanelBehavior.GunMissing, board.missionInfoText!.text);
        Assert.True(board.GameObject.ActiveSelf);
        Assert.False(g.Box.GameObject.ActiveSelf);
        Assert.Equal(3, g.Move.cameraState);
        // Also holds when there is no current mission at all.
        Assert.NotEqual(1, g.Tracker.currentMission?.ID);
        // Still on offer, the job keeps its place on the board and is not used up by the failed
        // start.
        Assert.Equal(MissionBehavior.MissionOffered, g.Tracker.missionCompleted[0]);
    }
}
