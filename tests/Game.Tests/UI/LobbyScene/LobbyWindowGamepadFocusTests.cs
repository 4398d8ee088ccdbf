using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Tests.Support;
using Game.UI.LobbyScene;
using Game.UI.LobbyScene.CustomizationShop;
using Game.UI.LobbyScene.WeaponPurchaseShop;
using Game.UI.LobbyScene.WeaponUpgradeShop;

namespace Game.Tests.UI.LobbyScene;

/// <summary>
/// The shipped lobby's shop windows worked with a gamepad by a player without money: the greyed-out
/// buy buttons and locked weapons are browsed like the rest, and A on one does nothing.
/// </summary>
public sealed class LobbyWindowGamepadFocusTests : IDisposable
{
    private static readonly GamepadButton[] Directions = [GamepadButton.DpadUp, GamepadButton.DpadDown, GamepadButton.DpadLeft, GamepadButton.DpadRight];
    private readonly SceneDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    public enum Shop
    {
        WeaponPurchase,
        WeaponUpgrade,
        Customization,
    }

    [Theory]
    [InlineData(Shop.WeaponPurchase)]
    [InlineData(Shop.WeaponUpgrade)]
    [InlineData(Shop.Customization)]
    public void TheDpadLeadsToEveryGreyedOutItemAndAOnOneClicksNothing(Shop shop)
    {
        var scope = Open(shop, out var greyed);
        Assert.NotEmpty(greyed);
        Assert.All(greyed, item => Assert.False(item.IsInteractable()));
        var clicks = 0;
        foreach (var item in greyed)
            item.OnClick.AddListener(() => clicks++);

        var reached = Reachable(scope);
        scope.Focus(greyed[^1]);
        _driver.Step();
        var shownOnGreyed = greyed[^1].HasNavigationFocus;
        Press(GamepadButton.A);

        Assert.All(greyed, item => Assert.Contains(item, reached));
        Assert.True(shownOnGreyed);
        Assert.Equal(0, clicks);
        Assert.Same(greyed[^1], scope.Focused);
    }

    [Fact]
    public void InTheSkinsTabTheFocusStepsFromPriceToPriceAlongTheRowsAndColumns()
    {
        var scope = Open(Shop.Customization, out var buys);
        Assert.Equal(5, buys.Count);
        var skinsTab = _driver.Single<CustomizationShopView>().SkinsMenuButton;
        scope.Focus(buys[0]);
        // The first press brings the pad in: it only shows the focus.
        Press(GamepadButton.DpadLeft);

        var path = new List<Selectable?>();
        foreach (var direction in new[] { GamepadButton.DpadRight, GamepadButton.DpadDown, GamepadButton.DpadLeft, GamepadButton.DpadLeft, GamepadButton.DpadUp })
        {
            Press(direction);
            path.Add(scope.Focused);
        }

        // The first tile is the worn skin, without a button: up from the lower row's first price is the tab above it.
        Assert.Equal(new Selectable?[] { buys[1], buys[4], buys[3], buys[2], skinsTab }, path);
    }

    /// <summary>Opens the shop with an empty purse, laid out as for drawing; the greyed items are given in the window's order, from the top left.</summary>
    private GamepadNavigationScope Open(Shop shop, out List<Button> greyed)
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        _driver.Start(SceneType.LobbyScene);
        _driver.Step(2);
        _driver.SceneScope.Resolve<PlayerCurrencyWallet>().SetBalance(CurrencyType.LobbySoft, 0);
        var window = _driver.Scene.RootObjects
            .SelectMany(root => root.GetComponentsInChildren<LobbyInteractionView>(includeInactive: true))
            .Single(view => shop switch
            {
                Shop.WeaponPurchase => view is WeaponPurchaseShopView,
                Shop.WeaponUpgrade => view is WeaponUpgradeShopView,
                _ => view is CustomizationShopView,
            });
        Assert.True(_driver.SceneScope.Resolve<LobbyInteractionPresenter>().Open(window));
        _driver.Step();
        new InterfaceDrawListBuilder().Build(_driver.Runtime.Registry, null, new InterfaceDrawList());
        greyed = shop switch
        {
            Shop.WeaponPurchase => window.GameObject.GetComponentsInChildren<WeaponNotOwnedSlotView>().Select(item => item.BuyButton!).ToList(),
            Shop.WeaponUpgrade => window.GameObject.GetComponentsInChildren<WeaponUpgradeShopItemView>().Where(item => !item.IsOwned).Select(item => item.Button!).ToList(),
            _ => window.GameObject.GetComponentsInChildren<SkinItemView>().Select(item => item.BuyButton!).Where(buy => buy.IsActiveAndEnabled).ToList(),
        };
        return window.GameObject.GetComponentInChildren<GamepadNavigationScope>()!;
    }

    /// <summary>Every selectable the d-pad leads to from where the window puts the focus, trying each direction from each one.</summary>
    private HashSet<Selectable> Reachable(GamepadNavigationScope scope)
    {
        Press(GamepadButton.DpadDown);
        var start = scope.Focused!;
        var reached = new HashSet<Selectable> { start };
        var open = new Queue<Selectable>([start]);
        while (open.Count > 0)
        {
            var from = open.Dequeue();
            foreach (var direction in Directions)
            {
                scope.Focus(from);
                _driver.Step();
                Press(direction);
                if (scope.Focused is { } to && reached.Add(to))
                    open.Enqueue(to);
            }
        }

        return reached;
    }

    private void Press(GamepadButton button)
    {
        _driver.Input.Enqueue(InputEvent.PadButton(button, true));
        _driver.Step();
        _driver.Input.Enqueue(InputEvent.PadButton(button, false));
        _driver.Step();
    }
}
