namespace Gunsmith.Tutorial;

/// <summary>
/// Which words the game's texts use for its controls: a host with a mouse and keys registers one with
/// <see cref="desk"/> set in the runtime's services; without it the texts speak of touches.
/// </summary>
public sealed class ControlWords
{
    public bool desk;
}
