namespace Engine.UI;

/// <summary>Hears every move of a pointer that is dragging this object.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
