namespace Engine.UI;

/// <summary>Hears a press and release on the same object (the nearest click handler up the hierarchy).</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
