/*
 * Plays the cleaning job of mission 4 by touch and reads back the game.log it leaves. Both tests
 * share that play-through and differ only in the minimum log level set before the start. At Info
 * no scrubbed point may appear; at Debug the points must appear with their mark.
 */
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Tests.Stations;

namespace Gunsmith.Tests.Workshop;

/// <summary>game.log is for people: what each frame did goes to the debug level, which the file leaves out unless asked.</summary>
public sealed class GameLogLevelTests
{
    private const int Viewfinder = 6;

    private static string[] ScrubMission4AndReadLog(LogLevel level)
    {
        string file;
        using (var p = new WorkshopPlayer(beforeStart: host => host.Runtime.Log.MinimumLevel = level))
        {
            file = Path.Combine(p.Host.DataDirectory, "game.log");
            // Mission n is kept at index n - 1, so this marks missions 1 to 3 as done and leaves
            // mission 4 open.
            for (int k = 0; k < 3; k++) p.Tracker.missionCompleted[k] = MissionBehavior.MissionDone;
            p.ChooseCleaning(true);
            p.AcceptMission(4);
            p.TakeGunOut();
            p.Choose(p.RemoveWithBlockers(Viewfinder));
            p.SendToSink();
            p.TapWidget(p.ViewBarButton(1));
            p.Arrive(CameraStates.SinkGame);
            Assert.True(p.ScrubUntilClean() > 20);
            p.Host.Runtime.SendApplicationPause(true);
            // The file is read while the host is still open, so lines waiting in the log must be
            // written out first.
            p.Host.Runtime.Log.Flush();
            return File.ReadAllLines(file);
        }
    }

    /// <summary>
    /// Matches a line holding a bracketed pair such as "(3, 4)", with or without a level mark in
    /// front.
    /// </summary>
    private static bool IsScrubbedPoint(string line) => line.Contains('(') && line.Contains(", ") && line.EndsWith(')');

    [Fact]
    public void A_scrubbed_part_leaves_a_readable_log_with_no_line_repeated_more_than_20_times()
    {
        var lines = ScrubMission4AndReadLog(LogLevel.Info);

        Assert.Contains("gamesaved", lines);
        Assert.DoesNotContain(lines, IsScrubbedPoint);
        // Twenty equal lines still pass and the twenty-first is reported, with its text and count.
        var repeated = lines.GroupBy(l => l).Where(g => g.Count() > 20).Select(g => $"{g.Key} x{g.Count()}");
        Assert.Empty(repeated);
        Assert.DoesNotContain(lines, l => l.StartsWith("[error]", StringComparison.Ordinal));
    }

    [Fact]
    public void Asked_for_debug_lines_the_log_has_every_scrubbed_point_marked_as_debug()
    {
        var lines = ScrubMission4AndReadLog(LogLevel.Debug);

        var points = lines.Where(IsScrubbedPoint).ToList();
        // Assert.All passes on an empty list, so the count is checked first.
        Assert.True(points.Count > 20, $"{points.Count} scrubbed points");
        Assert.All(points, l => Assert.StartsWith("[debug] (", l, StringComparison.Ordinal));
        Assert.Contains("gamesaved", lines);
    }
}
