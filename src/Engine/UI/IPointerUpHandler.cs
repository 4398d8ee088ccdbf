namespace Engine.UI;

/// <summary>Hears the release of a pointer that was pressed on this object, wherever it is released.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
