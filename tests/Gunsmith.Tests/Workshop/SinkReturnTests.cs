/*
 * Plays mission 4 up to the sink and checks that the cleaned viewfinder can still be fetched after
 * the player walks away or the game restarts. FourthJob builds a player with the job accepted and
 * the gun out, Clean finishes the washing by hand or by timer, and FetchAndRefit goes back to the
 * sink, takes the part and fits it for pay. In the restart test both players share one temporary
 * data directory, so the part's state has to come back through it.
 */
using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Tests.Save;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Workshop;

/// <summary>Mission 4's viewfinder at the sink: the way back to it, and "Take Part", after leaving it or restarting.</summary>
public sealed class SinkReturnTests : IDisposable
{
    /// <summary>
    /// Passed both to RemoveWithBlockers and to Refit, so the piece taken off is the piece put
    /// back.
    /// </summary>
    private const int Viewfinder = 6;
    private static readonly DateTime Start = new(2026, 6, 1, 8, 0, 0, DateTimeKind.Local);
    private readonly TempDataDirectory data = new();

    public void Dispose() => data.Dispose();

    private WorkshopPlayer FourthJob(bool miniGames, DateTime at)
    {
        var p = new WorkshopPlayer(data.Root, new ManualClock(at));
        // The array counts from zero: indices 0 to 2 are the three entries ahead of mission 4,
        // marked done before it is accepted.
        for (int k = 0; k < 3; k++) p.Tracker.missionCompleted[k] = MissionBehavior.MissionDone;
        p.ChooseCleaning(miniGames);
        p.AcceptMission(4);
        p.TakeGunOut();
        return p;
    }

    /// <summary>The viewfinder cleaned: scrubbed in the lowered view, or left to the timer.</summary>
    private static void Clean(WorkshopPlayer p, bool miniGames)
    {
        var sink = p.Sink();
        if (miniGames)
        {
            p.TapWidget(p.ViewBarButton(1));
            p.Arrive(CameraStates.SinkGame);
            p.ScrubUntilClean();
            p.Arrive(CameraStates.Sink);
        }
        else Assert.True(p.Host.RunUntil(() => sink.cleanDone, sink.timeToFinish + 2f));
    }

    /// <summary>Back at the sink by its view button: "Take Part" is there and takes the part back; refitted, the job pays.</summary>
    private static void FetchAndRefit(WorkshopPlayer p)
    {
        var sink = p.Sink();
        Assert.True(sink.cleanDone);
        p.TapWidget(p.ViewBarButton(1));
        // Compares the view and not the exact state, because the sink and its lowered scrubbing
        // view both belong to button 1.
        Assert.True(p.Host.RunUntil(() => p.Move.onPosision && CameraButtonScript.ViewOf(p.Move.cameraState) == 1, 20f));
        p.DismissTutorials();
        Assert.True(sink.cleanInfo!.ActiveInHierarchy, "no \"Take Part\" at the sink");
        p.TapWidget(SinkPlaySteps.ButtonLabelled(sink.cleanInfo, "Take Part"));
        Assert.False(sink.elementSet);
        p.Host.Run(1f);
        // Read right before the refit, so the 1000 checked below is the pay for this job alone.
        int coins = p.Money.coins;
        p.Refit(Viewfinder);
        p.Host.Tick(3);
        Assert.Equal(coins + 1000, p.Money.coins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Coming_back_to_a_clean_part_in_the_basket_shows_take_part(bool miniGames)
    {
        using var p = FourthJob(miniGames, Start);
        var copy = p.RemoveWithBlockers(Viewfinder);
        p.Choose(copy);
        p.SendToSink();
        Clean(p, miniGames);
        // Off to the gun and back.
        p.TapWidget(p.ViewBarButton(0));
        p.Arrive(CameraStates.Workbench);
        Assert.False(p.Sink().cleanInfo!.ActiveSelf);
        FetchAndRefit(p);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_restart_with_the_part_in_the_sink_its_button_and_progress_are_back(bool miniGames)
    {
        using (var p = FourthJob(miniGames, Start))
        {
            var copy = p.RemoveWithBlockers(Viewfinder);
            p.Choose(copy);
            p.SendToSink();
            // The pause comes while the part is still being washed, and the block then disposes
            // this player before the next one opens the same directory.
            p.Host.Runtime.SendApplicationPause(true);
        }

        // The clock resumes three seconds after Start, with the wash expected to be unfinished:
        // the progress bar must show and Clean still has to complete it. The mini-game choice is
        // set again on the new host.
        using var again = new WorkshopPlayer(data.Root, new ManualClock(Start.AddSeconds(3)), host => host.Runtime.FindWithTag(Tags.Options)!.GetComponent<Gunsmith.Options>()!.HandleInputData(miniGames));
        again.Arrive(CameraStates.Workbench);
        var sink = again.Sink();
        Assert.True(sink.elementSet);
        Assert.True(again.ViewBarButton(1).ActiveInHierarchy, "no Sink button in the view bar");
        Assert.True(sink.cleanProgress!.ActiveInHierarchy, "the sink's progress bar is gone");
        Clean(again, miniGames);
        FetchAndRefit(again);
    }
}
