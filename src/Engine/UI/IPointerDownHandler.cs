namespace Engine.UI;

/// <summary>Hears a pointer press on the object or its children (the nearest handler up the hierarchy).</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
