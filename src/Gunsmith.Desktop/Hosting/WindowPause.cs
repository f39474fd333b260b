namespace Gunsmith.Desktop.Hosting;

/// <summary>
/// Decides when the app goes to the background (minimised or unfocused) and back, sending each change once.
/// A resume is only sent after a pause, so a window that starts unfocused (a bare X server) is not resumed from nothing;
/// closing sends the pause, which saves, so every way out saves: after a minimise it first sends the resume, which puts
/// the time away on the timers, so the last save holds the moment of closing.
/// </summary>
public sealed class WindowPause
{
    private bool? lastAway;

    public bool Paused { get; private set; }

    /// <summary>The game is ending (window closed, or a signal): what to send, in order; nothing on a second call.</summary>
    public IReadOnlyList<bool> Close()
    {
        if (closed) return [];
        closed = true;
        bool wasPaused = Paused;
        Paused = true;
        return wasPaused ? [false, true] : [true];
    }

    private bool closed;

    /// <summary>Feeds the window state; returns true (pause) or false (resume) when one must be sent, else null.</summary>
    public bool? Update(bool minimised, bool focused)
    {
        bool away = minimised || !focused;
        if (lastAway is null)
        {
            lastAway = away;
            return null;
        }
        if (away == lastAway) return null;
        lastAway = away;
        if (away && !Paused) { Paused = true; return true; }
        if (!away && Paused) { Paused = false; return false; }
        return null;
    }
}
