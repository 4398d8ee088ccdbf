using Engine.Core;
using Engine.UI;

namespace Game.UI.LobbyScene;

/// <summary>The menu button that opens the customization shop, in the lobby and during a run.</summary>
public sealed class MenuShopButtonView : Component
{
    public event Action? ShopClicked;

    internal Button? ShopButton { get; set; }

    public void SetShopButtonInteractable(bool isInteractable)
    {
        if (ShopButton != null)
            ShopButton.Interactable = isInteractable;
    }

    protected override void OnEnable() => ShopButton?.OnClick.AddListener(RaiseShopClicked);

    protected override void OnDisable() => ShopButton?.OnClick.RemoveListener(RaiseShopClicked);

    private void RaiseShopClicked() => ShopClicked?.Invoke();
}
