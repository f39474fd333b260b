namespace Gunsmith.Platform.UI;

/// <summary>
/// Base of the controls (button, slider, toggle, drop-down): whether they respond, and the state colours they tint
/// their <see cref="targetGraphic"/> with.
/// </summary>
public abstract class Selectable : Component
{
    private bool isInteractable = true;

    /// <summary>A control that is not interactable still blocks touches but does nothing with them.</summary>
    public bool interactable
    {
        get => isInteractable;
        set
        {
            isInteractable = value;
            RefreshTint();
        }
    }

    /// <summary>The graphic tinted by the state; the control's own graphic when unset.</summary>
    public Graphic? targetGraphic { get; set; }

    public Color normalColor { get; set; } = Color.white;

    public Color highlightedColor { get; set; } = new(0.961f, 0.961f, 0.961f, 1f);

    public Color pressedColor { get; set; } = new(0.784f, 0.784f, 0.784f, 1f);

    public Color disabledColor { get; set; } = new(0.784f, 0.784f, 0.784f, 0.502f);

    /// <summary>The mouse (the host's hover point) is over this control.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>A finger that went down on this control is still down and over it.</summary>
    public bool IsPressed { get; private set; }

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPressed ? SelectionState.Pressed
        : IsHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    public bool IsInteractable() => isInteractable && IsActiveAndEnabled;

    protected internal override void OnEnable() => RefreshTint();

    protected internal override void OnDisable()
    {
        IsHovered = IsPressed = false;
        RefreshTint();
    }

    internal void SetPointerFlags(bool hovered, bool pressed)
    {
        if (hovered == IsHovered && pressed == IsPressed) return;
        IsHovered = hovered;
        IsPressed = pressed;
        RefreshTint();
    }

    /// <summary>Where a handler's failure is logged: the runtime's log when live, nowhere (rethrown) for a template.</summary>
    protected GameLog? HandlerLog => GameObject?.Runtime?.Log;

    protected string Describe(string eventName) => $"{eventName} of {GetType().Name} on '{GameObject?.Name}'";

    protected void RefreshTint()
    {
        var g = targetGraphic ?? GameObject?.GetComponent<Graphic>();
        if (g is null) return;
        g.Tint = CurrentState switch
        {
            SelectionState.Disabled => disabledColor,
            SelectionState.Pressed => pressedColor,
            SelectionState.Highlighted => highlightedColor,
            _ => normalColor,
        };
    }
}
