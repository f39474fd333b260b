namespace Gunsmith.Platform.UI;

/// <summary>A component that wants to know when a finger goes down and comes up on its widget (a tap).</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
