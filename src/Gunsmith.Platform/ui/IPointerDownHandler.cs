namespace Gunsmith.Platform.UI;

/// <summary>A component that wants to know when a finger goes down on its widget.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
