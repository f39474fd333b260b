namespace Gunsmith.Desktop.Hosting;

/// <summary>
/// Decides when the app goes to the background (minimised or unfocused) and back, sending each change once.
/// A resume is only sent after a pause, so a window that starts unfocused (a bare X server) is not resumed from nothing;
/// closing sends the pause once more unless the game is already paused, so every way out saves.
/// </summary>
public sealed class WindowPause
{
    private bool? lastAway;

    public bool Paused { get; private set; }

    /// <summary>The game is ending (window closed, or a signal): true when the pause, which saves, must still be sent.</summary>
    public bool Close()
    {
        if (Paused) return false;
        Paused = true;
        return true;
    }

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
