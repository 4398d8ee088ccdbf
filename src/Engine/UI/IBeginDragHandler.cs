namespace Engine.UI;

/// <summary>Hears a pressed pointer start moving farther than the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
