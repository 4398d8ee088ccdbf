namespace Engine.UI;

/// <summary>Hears the mouse wheel turned while the mouse is over this object or one of its children.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
