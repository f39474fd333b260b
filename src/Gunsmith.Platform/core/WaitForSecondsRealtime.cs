/*
 * Begin fixes the end on the unscaled clock, so changing the time scale neither stretches nor
 * shortens the wait.
 */
namespace Gunsmith.Platform;

/// <summary>Waits a number of unscaled seconds.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private float until;

    internal override void Begin(GameRuntime runtime) => until = runtime.Time.UnscaledTime + seconds;

    internal override bool KeepWaiting(GameRuntime runtime) => runtime.Time.UnscaledTime < until;
}
