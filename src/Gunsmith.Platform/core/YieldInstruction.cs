namespace Gunsmith.Platform;

/// <summary>Something a coroutine can yield to wait on; it resumes once <see cref="KeepWaiting"/> turns false.</summary>
public abstract class YieldInstruction
{
    /// <summary>Called once when the coroutine yields this instruction.</summary>
    internal virtual void Begin(GameRuntime runtime) { }

    internal abstract bool KeepWaiting(GameRuntime runtime);
}
