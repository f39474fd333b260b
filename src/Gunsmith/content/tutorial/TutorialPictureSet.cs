using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Tutorial;

/// <summary>
/// The tutorial pictures of one runtime. With work ahead allowed, a worker thread draws the first ones as soon as the
/// set is made and, each time a picture is asked for, the ones that follow it, so showing the next card does not wait
/// for its picture to be drawn; a picture asked for before the worker reached it is drawn by whoever asks first, and
/// the other waits for that one. Only a few are drawn ahead: each holds 768 KiB, and a player past the tutorial sees
/// none of them.
/// </summary>
public sealed class TutorialPictureSet
{
    /// <summary>Pictures drawn ahead of the one last asked for (and at the start).</summary>
    public const int Ahead = 2;

    private readonly bool workAhead;
    private readonly string[] paths;
    private readonly int[] claimed;
    private readonly TaskCompletionSource<Texture2D>[] made;

    public TutorialPictureSet(IReadOnlyList<string> paths, bool workAhead)
    {
        this.paths = paths.ToArray();
        claimed = new int[this.paths.Length];
        made = this.paths.Select(_ => new TaskCompletionSource<Texture2D>(TaskCreationOptions.RunContinuationsAsynchronously)).ToArray();
        this.workAhead = workAhead;
        if (workAhead) DrawAhead(-1);
    }

    /// <summary>Picture <paramref name="id"/>, drawn now if nobody has started it yet.</summary>
    public Texture2D Get(int id)
    {
        if (Interlocked.CompareExchange(ref claimed[id], 1, 0) == 0) Make(id);
        if (workAhead) DrawAhead(id);
        return made[id].Task.GetAwaiter().GetResult();
    }

    /// <summary>Has a worker draw the pictures after <paramref name="id"/> that nobody has started.</summary>
    private void DrawAhead(int id)
    {
        int end = Math.Min(paths.Length, id + 1 + Ahead);
        for (int next = id + 1; next < end; next++)
            if (Volatile.Read(ref claimed[next]) == 0)
            {
                Task.Run(() =>
                {
                    for (int k = next; k < end; k++)
                        if (Interlocked.CompareExchange(ref claimed[k], 1, 0) == 0) Make(k);
                });
                return;
            }
    }

    private void Make(int id)
    {
        try { made[id].SetResult(TutorialPictureFactory.Draw(id, paths[id])); }
        catch (Exception e) { made[id].SetException(e); }
    }
}
