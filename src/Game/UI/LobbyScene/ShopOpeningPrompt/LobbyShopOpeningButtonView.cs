using Engine.Core;
using Engine.UI;

namespace Game.UI.LobbyScene.ShopOpeningPrompt;

/// <summary>The on-screen hold button of the prompt on touch devices: pressed while a finger holds it and has not slid off.</summary>
public sealed class LobbyShopOpeningButtonView : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private Button? _button;

    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_button == null || _button.IsInteractable())
            IsPressed = true;
    }

    public void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    public void OnPointerExit(PointerEventData eventData) => IsPressed = false;

    public void ResetState() => IsPressed = false;

    protected override void Awake() => _button ??= GetComponent<Button>();

    protected override void OnDisable() => IsPressed = false;
}
