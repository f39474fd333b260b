/*
 * Begin fixes the end on the scaled clock; waiting stops at the first check at or past it.
 */
namespace Gunsmith.Platform;

/// <summary>Waits a number of scaled seconds.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private float until;

    internal override void Begin(GameRuntime runtime) => until = runtime.Time.Time + seconds;

    internal override bool KeepWaiting(GameRuntime runtime) => runtime.Time.Time < until;
}
