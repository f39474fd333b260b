using Gunsmith.Platform;
using Raylib_cs;

namespace Gunsmith.Desktop.Hosting;

/// <summary>
/// Full screen on and off (F11, Alt+Enter or the graphics tab's toggle, all through the runtime's display settings),
/// and the window's size and place as they were left, restored at start and written at exit.
/// </summary>
/// <remarks>Full screen is a borderless window over the whole monitor: no video mode change, and switching back restores the window as it was.</remarks>
public sealed class WindowMode
{
    private readonly DisplaySettings display;
    private readonly WindowSettings saved;
    private bool fullscreen;
    private int seenVersion = -1;

    public WindowMode(DisplaySettings display, WindowSettings saved)
    {
        this.display = display;
        this.saved = saved;
        display.UiScale = saved.UiScale;
        display.Fullscreen = saved.Fullscreen;
    }

    /// <summary>The size to open the window at: the command line's when it gave one, else the size it was left at.</summary>
    public (int Width, int Height) OpeningSize(bool sizeGiven, int width, int height) =>
        sizeGiven ? (width, height) : (saved.Width, saved.Height);

    /// <summary>Puts the window where it was left; call once the window is open.</summary>
    public void Restore(bool sizeGiven)
    {
        if (!sizeGiven) Raylib.SetWindowSize(saved.Width, saved.Height);
        if (saved.X is { } x && saved.Y is { } y) Raylib.SetWindowPosition(x, y);
    }

    /// <summary>Once a frame: a toggle key flips the setting; the window then follows the setting.</summary>
    public void Update(bool toggleKey)
    {
        if (toggleKey) display.Fullscreen = !display.Fullscreen;
        if (!fullscreen) RememberWindow();
        if (display.Version == seenVersion) return;
        seenVersion = display.Version;
        if (display.Fullscreen == fullscreen) return;
        Raylib.ToggleBorderlessWindowed();
        fullscreen = display.Fullscreen;
    }

    /// <summary>What to write at exit: the windowed size and place (not the full-screen one), full screen and the interface size.</summary>
    public WindowSettings Snapshot()
    {
        if (!fullscreen) RememberWindow();
        return new WindowSettings { Width = saved.Width, Height = saved.Height, X = saved.X, Y = saved.Y, Fullscreen = display.Fullscreen, UiScale = display.UiScale }.Sanitised();
    }

    private void RememberWindow()
    {
        var pos = Raylib.GetWindowPosition();
        saved.Width = Math.Max(1, Raylib.GetScreenWidth());
        saved.Height = Math.Max(1, Raylib.GetScreenHeight());
        saved.X = (int)pos.X;
        saved.Y = (int)pos.Y;
    }
}
