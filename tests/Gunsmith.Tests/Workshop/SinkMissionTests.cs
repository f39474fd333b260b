using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Scenes.Workshop;

namespace Gunsmith.Tests.Workshop;

/// <summary>Mission 4 played by touches: the viewfinder goes to the sink, comes back clean and is refitted.</summary>
public sealed class SinkMissionTests
{
    private const int Viewfinder = 6;

    /// <summary>Missions 1 to 3 done, so the board offers the fourth.</summary>
    private static void FirstThreeDone(Gunsmith.Platform.GameRuntime rt)
    {
        var tracker = rt.MainCamera!.GetComponent<MissionBehavior>()!;
        for (int k = 0; k < 3; k++) tracker.missionCompleted[k] = MissionBehavior.MissionDone;
    }

    [Fact]
    public void Mission_4_scrubbed_clean_taken_back_and_refitted()
    {
        using var p = new WorkshopPlayer(miniGames: true, beforeStart: FirstThreeDone);
        p.AcceptAndTakeGunOut(4);
        var copy = p.RemovePart(Viewfinder);
        Assert.True(copy.toClean);
        p.SelectOnTable(copy);
        p.SendToSink();
        Assert.Same(copy.GameObject, p.Sink.cleanElement);
        Assert.True(p.Sink.cleanProgress!.ActiveSelf);

        // Mission 4 shows the sink's view button; in scrubbing mode it goes to the lower view.
        var sinkButton = p.ViewBarButton(1);
        p.Tap(sinkButton);
        p.WaitArrived(CameraStates.SinkGame);
        Assert.True(p.Move.rotateSinkEl!.ActiveSelf);
        var before = p.Sink.tex!.Duplicate();
        int frames = p.ScrubUntilClean();
        Assert.InRange(frames, 2, 60 * 20);
        Assert.Equal(CameraStates.Sink, p.Move.cameraState);
        Assert.Equal("Parts is clean!", p.Sink.secondlineText!.text);
        Assert.Equal(p.Sink.basketPos, copy.Transform.Position);
        Assert.NotEqual(before.GetPixel(before.width / 2, before.height / 2), copy.BaseTexture()!.GetPixel(before.width / 2, before.height / 2));

        p.WaitArrived(CameraStates.Sink);
        int coins = p.Money.coins;
        p.Tap(WorkshopPlayer.ButtonLabelled(p.Sink.cleanInfo!, "Take Part"));
        Assert.False(p.Sink.elementSet);
        Assert.False(copy.toClean);
        Assert.False(p.Sink.cleanProgress.ActiveSelf);
        p.Host.Run(1f);

        p.Refit(p.Gun.gunPartsScript[Viewfinder]);
        p.Host.Tick(3);
        Assert.Equal(coins + 1000, p.Money.coins);
        p.Host.Tick(30);
        Assert.Equal(coins + 1000, p.Money.coins);
        Assert.Empty(p.Errors);
    }

    [Fact]
    public void Mission_4_washed_on_the_timer_while_the_camera_is_at_the_workbench()
    {
        using var p = new WorkshopPlayer(miniGames: false, beforeStart: FirstThreeDone);
        p.AcceptAndTakeGunOut(4);
        var copy = p.RemovePart(Viewfinder);
        p.SelectOnTable(copy);
        p.SendToSink();
        Assert.True(p.Sink.timeToFinish > 1f);

        // The player stays at the bench: back to the gun view and waits there.
        p.Tap(p.Move.tableViewButton!);
        Assert.True(p.Host.RunUntil(() => !p.Move.onTable && p.Move.onPosision, 10f));
        Assert.True(p.Host.RunUntil(() => p.Sink.cleanDone, p.Sink.timeToFinish + 2f));
        Assert.Equal(CameraStates.Workbench, p.Move.cameraState);
        Assert.Equal(p.Sink.basketPos, copy.Transform.Position);

        p.Tap(p.ViewBarButton(1));
        p.WaitArrived(CameraStates.Sink);
        Assert.True(p.Sink.cleanInfo!.ActiveSelf);
        Assert.Equal("Parts is clean !", p.Sink.secondlineText!.text);
        int coins = p.Money.coins;
        p.Tap(WorkshopPlayer.ButtonLabelled(p.Sink.cleanInfo, "Take Part"));
        Assert.False(copy.toClean);
        p.Host.Run(1f);
        p.Refit(p.Gun.gunPartsScript[Viewfinder]);
        p.Host.Tick(3);
        Assert.Equal(coins + 1000, p.Money.coins);
        Assert.Empty(p.Errors);
    }
}
