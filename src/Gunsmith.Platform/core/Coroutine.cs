/*
 * Runs an enumerator in slices, one Step call at a time, with nested routines kept on a stack
 * whose top is the one running. A Step continues through finished waits and nested routines until
 * something has to wait, and returns false once the routine is done. Being a YieldInstruction
 * itself, a coroutine can be yielded by another, which then waits for IsDone.
 */
using System.Collections;

namespace Gunsmith.Platform;

/// <summary>A routine that runs a step each frame until it yields to wait, finishes or its owner goes away.</summary>
/// <remarks>Yield null for the next frame, a <see cref="YieldInstruction"/>, another routine, or a <see cref="Coroutine"/>.</remarks>
public sealed class Coroutine : YieldInstruction
{
    private readonly Stack<IEnumerator> stack = new();
    private YieldInstruction? waiting;
    /// <summary>
    /// A null yield in frame 10 stores 10, so further steps in frame 10 do nothing and the routine
    /// resumes in frame 11.
    /// </summary>
    private int resumeAfterFrame = -1;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    /// <summary>
    /// Only sets the flag; Step sees it on its next call, or right after MoveNext when the routine
    /// stops itself.
    /// </summary>
    public void Stop() => IsDone = true;

    internal override bool KeepWaiting(GameRuntime runtime) => !IsDone;

    /// <summary>Runs until the next yield that waits; false once finished.</summary>
    internal bool Step(GameRuntime runtime)
    {
        if (IsDone) return false;
        // Deactivating the object ends the routine for good; activating it again does not resume
        // it.
        if (!Owner.IsAlive || !Owner.GameObject.ActiveInHierarchy) { IsDone = true; return false; }
        if (runtime.Time.FrameCount <= resumeAfterFrame) return true;
        if (waiting is not null)
        {
            if (waiting.KeepWaiting(runtime)) return true;
            waiting = null;
        }
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception in a nested routine ends the whole stack; the outer routines do not
                // get to catch it.
                runtime.Log.Fault(Owner, "coroutine", $"Error in coroutine of {Owner.GetType().Name} on '{Owner.Name}': {e.GetType().Name}: {e.Message}", e);
                IsDone = true;
                return false;
            }
            if (IsDone) return false;
            // The outer routine resumes in the same step, so a finished nested routine costs no
            // extra frame.
            if (!more) { stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    resumeAfterFrame = runtime.Time.FrameCount;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case YieldInstruction instruction:
                    instruction.Begin(runtime);
                    // An instruction that is already satisfied does not cost a frame.
                    if (!instruction.KeepWaiting(runtime)) continue;
                    waiting = instruction;
                    return true;
                default:
                    resumeAfterFrame = runtime.Time.FrameCount;
                    return true;
            }
        }
        IsDone = true;
        return false;
    }
}
