/*
 * Walks mission 4's viewfinder through the sink once for each interface scale and window size,
 * collecting layout faults at three moments: part just sent, scrubbing, and clean but not yet
 * taken. The steps must run in this order, since each one opens the panels that the next check
 * looks at.
 */
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Workshop;

/// <summary>The sink's panels at several interface sizes: mission 4's viewfinder sent to the sink, scrubbed and taken back.</summary>
public sealed class SinkInterfaceSizeTests
{
    private const int Viewfinder = 6;

    public static TheoryData<int, int, int> Sizes => new()
    {
        { 100, 1920, 1080 },
        { 150, 1280, 720 },
        { 125, 1920, 1080 },
        { 150, 1024, 768 },
        { 150, 2560, 1080 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_control_at_the_sink_is_on_screen_clear_and_reachable(int percent, int width, int height)
    {
        var faults = new List<string>();
        using var p = new WorkshopPlayer(width: width, height: height,
            beforeStart: h => DisplaySettings.Of(h.Runtime).UiScale = percent / 100f);
        // Adds to the list instead of asserting, so one run reports the faults of all three
        // moments, each tagged with its size.
        void Check(string where) => faults.AddRange(InterfaceLayout.Faults(p.Host.Runtime, $"{percent} % {width}x{height} {where}"));
        for (int k = 0; k < 3; k++) p.Tracker.missionCompleted[k] = MissionBehavior.MissionDone;
        // Scrubbing mode makes the sink's view button lead to SinkGame, which the second check
        // needs.
        p.ChooseCleaning(miniGames: true);
        p.AcceptMission(4);
        p.TakeGunOut();
        var copy = p.RemoveWithBlockers(Viewfinder);
        p.Choose(copy);
        p.SendToSink();
        Check("part sent to the sink");

        p.TapWidget(p.ViewBarButton(1));
        p.Arrive(CameraStates.SinkGame);
        Check("scrubbing");
        p.ScrubUntilClean();
        p.Arrive(CameraStates.Sink);
        Check("clean, waiting to be taken");

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
