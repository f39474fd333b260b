namespace Gunsmith.Platform.UI;

/// <summary>An on/off switch flipped by a tap; its <see cref="graphic"/> (a check mark) shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private UiEvent<bool> changed = new();
    private bool on = true;
    private Graphic? check;

    public UiEvent<bool> onValueChanged => changed;

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? graphic
    {
        get => check;
        set
        {
            check = value;
            ShowGraphic();
        }
    }

    /// <summary>Setting a different value calls the handlers with it.</summary>
    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) isOn = !isOn;
    }

    protected internal override void Awake() => ShowGraphic();

    protected internal override void OnCloned() => changed = changed.Clone();

    private void Set(bool value, bool notify)
    {
        if (on == value) { ShowGraphic(); return; }
        on = value;
        ShowGraphic();
        if (notify) changed.Invoke(value, HandlerLog, Describe(nameof(onValueChanged)));
    }

    private void ShowGraphic()
    {
        if (check is not null) check.Enabled = on;
    }
}
