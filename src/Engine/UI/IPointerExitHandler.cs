namespace Engine.UI;

/// <summary>Hears a pointer leave the object and all its children.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
