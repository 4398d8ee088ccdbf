using Engine.Core;
using Engine.UI;

namespace Game.Player.PlayerInput;

/// <summary>The on-screen fire button: held from the press until the finger lifts or slides off it.</summary>
public sealed class FireButtonView : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => IsPressed = true;

    public void OnPointerUp(PointerEventData eventData) => ResetState();

    public void OnPointerExit(PointerEventData eventData) => ResetState();

    public void ResetState() => IsPressed = false;

    protected override void OnDisable() => ResetState();
}
