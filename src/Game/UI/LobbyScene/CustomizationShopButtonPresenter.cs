/*
 * Links the menu button to the interaction presenter: a click asks it to open the customization
 * shop, and its Closed event makes the button usable again. Initialize subscribes to both sources,
 * and Dispose removes the same two handlers.
 */
using Game.Infrastructure.DI;
using Game.UI.LobbyScene.CustomizationShop;

namespace Game.UI.LobbyScene;

/// <summary>Opens the customization shop from the menu button, which rests until that shop closes.</summary>
public sealed class CustomizationShopButtonPresenter : IInitializable, IDisposable
{
    private readonly MenuShopButtonView _menuShopButtonView;
    private readonly LobbyInteractionPresenter _interactionPresenter;
    private readonly CustomizationShopView _customizationShopView;

    public CustomizationShopButtonPresenter(MenuShopButtonView menuShopButtonView, LobbyInteractionPresenter interactionPresenter,
        CustomizationShopView customizationShopView)
    {
        _menuShopButtonView = menuShopButtonView;
        _interactionPresenter = interactionPresenter;
        _customizationShopView = customizationShopView;
    }

    public void Initialize()
    {
        _menuShopButtonView.ShopClicked += OnShopClicked;
        _interactionPresenter.Closed += OnInteractionClosed;
    }

    public void Dispose()
    {
        _menuShopButtonView.ShopClicked -= OnShopClicked;
        _interactionPresenter.Closed -= OnInteractionClosed;
    }

    private void OnShopClicked()
    {
        // Open returns false when a window is already up. The button then stays usable, since no
        // close of this shop would follow to bring it back.
        if (_interactionPresenter.Open(_customizationShopView))
            _menuShopButtonView.SetShopButtonInteractable(false);
    }

    private void OnInteractionClosed(LobbyInteractionView closedView)
    {
        // Closed is raised for whichever window was open, so the reference check ignores the
        // others.
        if (ReferenceEquals(closedView, _customizationShopView))
            _menuShopButtonView.SetShopButtonInteractable(true);
    }
}
