using Gunsmith.Platform;

namespace Gunsmith.Save;

/// <summary>
/// Lines for the player about the saves (a part of the progress that could not be read, a save that failed, what the
/// time away did), waiting for the scene's notice label to show them, oldest first.
/// </summary>
public sealed class SaveNotices
{
    private readonly Queue<Notice> waiting = new();

    /// <summary>One line, and whether it holds back records until the player has seen it.</summary>
    public sealed record Notice(string Text, bool HoldsRecords);

    /// <summary>The runtime's notices, registered on first use.</summary>
    public static SaveNotices Of(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Services.Get<SaveNotices>() is { } notices) return notices;
        var made = new SaveNotices();
        runtime.Services.Set(made);
        return made;
    }

    /// <summary>A line to show; the same line twice in a row is shown once.</summary>
    /// <param name="replaces">A line still waiting that this one says again, more fully: it takes that one's place.</param>
    public void Post(string text, bool holdsRecords = false, string? replaces = null)
    {
        if (replaces is not null && waiting.Count > 0 && waiting.Last().Text == replaces)
        {
            var kept = waiting.ToArray();
            waiting.Clear();
            foreach (var n in kept[..^1]) waiting.Enqueue(n);
        }
        if (waiting.Count > 0 && waiting.Last().Text == text) return;
        waiting.Enqueue(new Notice(text, holdsRecords));
    }

    /// <summary>The oldest line not yet shown, or null.</summary>
    public Notice? Take() => waiting.Count > 0 ? waiting.Dequeue() : null;

    /// <summary>Lines waiting, oldest first (for tests and the log).</summary>
    public IReadOnlyList<Notice> Waiting => waiting.ToArray();
}
