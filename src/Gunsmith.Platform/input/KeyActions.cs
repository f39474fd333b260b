namespace Gunsmith.Platform.Input;

/// <summary>Keyboard actions pressed this frame that have no touch twin: stepping through the views and the controls card.</summary>
[Flags]
public enum KeyActions
{
    None = 0,

    /// <summary>Tab: the next view button.</summary>
    NextView = 1,

    /// <summary>Shift+Tab: the view button before.</summary>
    PreviousView = 2,

    /// <summary>F1 or ?: the controls card on and off.</summary>
    Help = 4,
}
