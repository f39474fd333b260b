using Gunsmith.Platform.Graphics;

namespace Gunsmith.Content.Tutorial;

/// <summary>
/// The tutorial pictures of one runtime. With work ahead allowed, a worker thread draws them all in order as soon as
/// the set is made, so showing a card never waits for its picture to be drawn; a picture asked for before the worker
/// reached it is drawn by whoever asks first, and the other waits for that one.
/// </summary>
public sealed class TutorialPictureSet
{
    private readonly string[] paths;
    private readonly int[] claimed;
    private readonly TaskCompletionSource<Texture2D>[] made;

    public TutorialPictureSet(IReadOnlyList<string> paths, bool workAhead)
    {
        this.paths = paths.ToArray();
        claimed = new int[this.paths.Length];
        made = this.paths.Select(_ => new TaskCompletionSource<Texture2D>(TaskCreationOptions.RunContinuationsAsynchronously)).ToArray();
        if (workAhead) Task.Run(DrawAll);
    }

    /// <summary>Picture <paramref name="id"/>, drawn now if nobody has started it yet.</summary>
    public Texture2D Get(int id)
    {
        if (Interlocked.CompareExchange(ref claimed[id], 1, 0) == 0) Make(id);
        return made[id].Task.GetAwaiter().GetResult();
    }

    private void DrawAll()
    {
        for (int id = 0; id < paths.Length; id++)
            if (Interlocked.CompareExchange(ref claimed[id], 1, 0) == 0) Make(id);
    }

    private void Make(int id)
    {
        try { made[id].SetResult(TutorialPictureFactory.Draw(id, paths[id])); }
        catch (Exception e) { made[id].SetException(e); }
    }
}
