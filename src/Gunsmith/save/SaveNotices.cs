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
    public void Post(string text, bool holdsRecords = false)
    {
        if (waiting.Count > 0 && waiting.Last().Text == text) return;
        waiting.Enqueue(new Notice(text, holdsRecords));
    }

    /// <summary>The oldest line not yet shown, or null.</summary>
    public Notice? Take() => waiting.Count > 0 ? waiting.Dequeue() : null;

    /// <summary>Lines waiting, oldest first (for tests and the log).</summary>
    public IReadOnlyList<Notice> Waiting => waiting.ToArray();
}
