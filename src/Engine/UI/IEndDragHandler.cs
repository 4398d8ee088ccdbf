namespace Engine.UI;

/// <summary>Hears the release of a pointer that was dragging this object.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
