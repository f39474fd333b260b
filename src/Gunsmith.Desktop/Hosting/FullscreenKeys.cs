namespace Gunsmith.Desktop.Hosting;

/// <summary>The keys that switch full screen: F11, or Enter with either Alt key held.</summary>
public static class FullscreenKeys
{
    /// <summary>Raylib's key codes for the keys involved.</summary>
    public const int F11 = 300, Enter = 257, KeypadEnter = 335;

    public static bool IsToggle(int keyPressed, bool altDown) =>
        keyPressed == F11 || altDown && keyPressed is Enter or KeypadEnter;
}
