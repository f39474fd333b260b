namespace Gunsmith.Platform.UI;

/// <summary>A control that runs its handlers when tapped: a finger goes down and comes up on it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private UiEvent click = new();

    public UiEvent onClick => click;

    /// <summary>Clicks the button as a tap would; does nothing when it is not interactable.</summary>
    public void Press()
    {
        if (!IsInteractable()) return;
        click.Invoke(HandlerLog, Describe(nameof(onClick)));
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Press();

    protected internal override void OnCloned() => click = click.Clone();
}
