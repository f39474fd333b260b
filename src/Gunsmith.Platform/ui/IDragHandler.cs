namespace Gunsmith.Platform.UI;

/// <summary>A component that follows a finger that went down on its widget as it moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
