using Gunsmith.Platform;
using Gunsmith.Stations;

namespace Gunsmith.Save;

/// <summary>
/// Time the game spent in the background without its frames running (a minimised window whose loop was held, a
/// stopped process): put on the station timers that run by the clock, as a restart does with the time it was closed.
/// </summary>
public static class TimeAway
{
    /// <summary>Runs the grinder's timers (when it is on) and a timed wash on by <paramref name="seconds"/>.</summary>
    public static void Apply(GameRuntime runtime, double seconds)
    {
        if (!(seconds > 0)) return;
        if (runtime.FindWithTagIfAny(Tags.Repair)?.GetComponent<Repair>() is { repairWorks: true } repair)
        {
            for (int k = 1; k < repair.repairElements.Length; k++)
                if (repair.repairElements[k] is { timeToFinish: > 0f } slot) slot.timeToFinish = SavedTime.Remaining(slot.timeToFinish, seconds);
        }
        if (runtime.FindWithTagIfAny(Tags.Sink)?.GetComponent<Sink>() is { elementSet: true, MiniGames: false, timeToFinish: > 0f } sink)
            sink.timeToFinish = SavedTime.Remaining(sink.timeToFinish, seconds);
        runtime.Log.Info($"Time away put on the station timers: {seconds:0.0} s");
    }
}
