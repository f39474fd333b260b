namespace Gunsmith.Platform.UI;

/// <summary>A component that wants to know when a finger that went down on its widget is lifted, wherever it is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
