/*
 * Takes the viewfinder off the gun, cleans it in the sink and refits it, once by scrubbing with a
 * finger and once on the timer while the camera stays at the workbench. Both tests start from
 * FourthJob and end with the same reward of 1000 coins and no error in the log. The part's toClean
 * flag stays set until "Take Part" is tapped, so cleaning, taking and refitting have to follow in
 * that order.
 */
using Gunsmith.Missions;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Workshop;

/// <summary>Mission 4 played by touches: the viewfinder goes to the sink, comes back clean and is refitted.</summary>
public sealed class SinkMissionTests
{
    private const int Viewfinder = 6;

    /// <summary>A new workshop with missions 1 to 3 done, so the board offers the fourth, and the cleaning mode chosen.</summary>
    private static WorkshopPlayer FourthJob(bool miniGames)
    {
        var p = new WorkshopPlayer();
        // Indices 0 to 2 stand for missions 1 to 3, one less than the number AcceptMission takes.
        for (int k = 0; k < 3; k++) p.Tracker.missionCompleted[k] = MissionBehavior.MissionDone;
        p.ChooseCleaning(miniGames);
        p.AcceptMission(4);
        p.TakeGunOut();
        return p;
    }

    [Fact]
    public void Mission_4_scrubbed_clean_taken_back_and_refitted()
    {
        using var p = FourthJob(miniGames: true);
        var sink = p.Sink();
        var copy = p.RemoveWithBlockers(Viewfinder);
        Assert.True(copy.toClean);
        p.Choose(copy);
        p.SendToSink();
        Assert.Same(copy.GameObject, sink.cleanElement);
        Assert.True(sink.cleanProgress!.ActiveSelf);

        // Mission 4 shows the sink's view button; in scrubbing mode it goes to the lower view.
        var sinkButton = p.ViewBarButton(1);
        p.TapWidget(sinkButton);
        p.Arrive(CameraStates.SinkGame);
        Assert.True(p.Move.rotateSinkEl!.ActiveSelf);
        var water = sink.Transform.GetChild(1).GameObject;
        Assert.True(water.GetComponent<Gunsmith.Platform.Graphics.VisualEffect>()!.isPlaying, "no running water");
        Assert.True(water.GetComponent<Gunsmith.Platform.Audio.AudioSource>()!.isPlaying, "no water sound");
        // Taken before the first stroke, so its middle pixel can be compared with the part's
        // texture after cleaning.
        var before = sink.tex!.Duplicate();
        int frames = p.ScrubUntilClean();
        // 1408 counted per frame on the part, so the threshold takes at least that many frames of scrubbing.
        Assert.InRange(frames, sink.pixelsToFinish[Viewfinder] / 1408, 60 * 20);
        Assert.Equal(CameraStates.Sink, p.Move.cameraState);
        Assert.Equal("Parts is clean!", sink.secondlineText!.text);
        SinkPlaySteps.AssertInBasket(sink, copy);
        Assert.False(water.GetComponent<Gunsmith.Platform.Graphics.VisualEffect>()!.isPlaying);
        Assert.NotEqual(before.GetPixel(before.width / 2, before.height / 2), copy.BaseTexture()!.GetPixel(before.width / 2, before.height / 2));

        p.Arrive(CameraStates.Sink);
        Assert.False(p.Move.rotateSinkEl.ActiveSelf, "the half-turn button outlives the scrubbing");
        // Read before the part is taken, so the later difference covers both taking and refitting.
        int coins = p.Money.coins;
        p.TapWidget(SinkPlaySteps.ButtonLabelled(sink.cleanInfo!, "Take Part"));
        Assert.False(sink.elementSet);
        Assert.False(copy.toClean);
        Assert.False(sink.cleanProgress.ActiveSelf);
        p.Host.Run(1f);

        p.Refit(Viewfinder);
        p.Host.Tick(3);
        Assert.Equal(coins + 1000, p.Money.coins);
        // Another 30 frames with the job finished show that the reward is paid once and not again
        // on later frames.
        p.Host.Tick(30);
        Assert.Equal(coins + 1000, p.Money.coins);
        Assert.DoesNotContain(p.Host.LogLines, l => l.Level == Gunsmith.Platform.LogLevel.Error);
    }

    [Fact]
    public void Mission_4_washed_on_the_timer_while_the_camera_is_at_the_workbench()
    {
        using var p = FourthJob(miniGames: false);
        var sink = p.Sink();
        var copy = p.RemoveWithBlockers(Viewfinder);
        p.Choose(copy);
        p.SendToSink();
        // More than a second must be left, or the wash could be over before the player has gone
        // back to the gun view.
        Assert.True(sink.timeToFinish > 1f, $"left {sink.timeToFinish}, multiplier {copy.timeCleanMultiply}, set {sink.elementSet}, scrub {sink.MiniGames}, in sink {sink.cleanElement?.Name}");

        // The player stays at the bench: back to the gun view and waits there.
        p.TapWidget(p.Move.tableViewButton!);
        Assert.True(p.Host.RunUntil(() => !p.Move.onTable && p.Move.onPosision, 10f), $"state {p.Move.cameraState} table {p.Move.onTable} arrived {p.Move.onPosision} switch {p.Move.tableViewButton!.ActiveSelf}");
        // The limit is worked out from the time left at this call plus two seconds, so 10 seconds
        // left would allow 12.
        Assert.True(p.Host.RunUntil(() => sink.cleanDone, sink.timeToFinish + 2f));
        Assert.Equal(CameraStates.Workbench, p.Move.cameraState);
        SinkPlaySteps.AssertInBasket(sink, copy);

        p.TapWidget(p.ViewBarButton(1));
        p.Arrive(CameraStates.Sink);
        Assert.True(sink.cleanInfo!.ActiveSelf);
        // The timer's message has a space before the exclamation mark and the scrubbing one has
        // none; the comparison is exact, so the two strings are not interchangeable.
        Assert.Equal("Parts is clean !", sink.secondlineText!.text);
        int coins = p.Money.coins;
        p.TapWidget(SinkPlaySteps.ButtonLabelled(sink.cleanInfo, "Take Part"));
        Assert.False(copy.toClean);
        p.Host.Run(1f);
        p.Refit(Viewfinder);
        p.Host.Tick(3);
        Assert.Equal(coins + 1000, p.Money.coins);
        Assert.DoesNotContain(p.Host.LogLines, l => l.Level == Gunsmith.Platform.LogLevel.Error);
    }
}
