namespace Gunsmith.Platform.UI;

/// <summary>
/// Handler lists for a finger going down on a widget and coming up again (hold buttons: fire, refill), and for a tap.
/// The up handlers run wherever the finger is lifted, even if the widget was hidden meanwhile, so a hold always ends.
/// </summary>
public sealed class EventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private UiEvent down = new();
    private UiEvent up = new();
    private UiEvent click = new();

    public UiEvent onPointerDown => down;

    public UiEvent onPointerUp => up;

    public UiEvent onPointerClick => click;

    /// <summary>A finger that went down here is still down.</summary>
    public bool IsHeld => HeldBy.Count > 0;

    private HashSet<int> HeldBy { get; set; } = new();

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        HeldBy.Add(eventData.pointerId);
        down.Invoke(GameObject.Runtime?.Log, $"onPointerDown of EventTrigger on '{Name}'");
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        HeldBy.Remove(eventData.pointerId);
        up.Invoke(GameObject.Runtime?.Log, $"onPointerUp of EventTrigger on '{Name}'");
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) =>
        click.Invoke(GameObject.Runtime?.Log, $"onPointerClick of EventTrigger on '{Name}'");

    protected internal override void OnCloned()
    {
        down = down.Clone();
        up = up.Clone();
        click = click.Clone();
        HeldBy = new HashSet<int>();
    }
}
