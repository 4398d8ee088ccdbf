/*
 * Drives the customization shop inside the shipped scenes, from the menu button to the saved skin.
 * SceneDriver starts a scene and hands out its objects and services, and the tests click real
 * buttons and compare the view with the presenter, the wallet and the saved progress. Start has to
 * run first, since lookups and scopes depend on the loaded scene. The last test uses a scene just
 * for its skin catalogue and checks the tile state resolver directly.
 */
using Engine.UI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.CustomizationServices;
using Game.Infrastructure.Services.InputService;
using Game.Infrastructure.Services.SaveServices;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Player.Visuals;
using Game.Scenes;
using Game.Tests.Support;
using Game.UI.LobbyScene;
using Game.UI.LobbyScene.CustomizationShop;

namespace Game.Tests.UI.LobbyScene;

/// <summary>The customization shop, opened by the menu button in the shipped lobby and run, and its tiles.</summary>
public sealed class CustomizationShopTests : IDisposable
{
    private readonly SceneDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Theory]
    [InlineData(SceneType.LobbyScene)]
    [InlineData(SceneType.Game2)]
    public void TheMenuButtonOpensTheShopInTheLobbyAndInTheRunAndRestsUntilItCloses(SceneType scene)
    {
        Start(scene);
        var menuButton = Button(SceneObjectNames.MenuShopButton);
        var interactions = _driver.SceneScope.Resolve<LobbyInteractionPresenter>();

        menuButton.OnClick.Invoke();
        Assert.IsType<CustomizationShopView>(interactions.CurrentView);
        Assert.False(menuButton.Interactable);
        // An open shop also blocks gameplay input, and closing it has to lift that block again.
        Assert.True(_driver.SceneScope.Resolve<GameplayInputBlocker>().IsBlocked);

        _driver.Single<CustomizationShopView>().CloseButton!.OnClick.Invoke();
        Assert.Null(interactions.CurrentView);
        Assert.True(menuButton.Interactable);
        Assert.False(_driver.SceneScope.Resolve<GameplayInputBlocker>().IsBlocked);
    }

    [Fact]
    public void ADeathWithTheShopOpenInTheRunClosesItAndClosingNothingLaterGivesTheDeadCharacterItsMovementBack()
    {
        Start(SceneType.Game2);
        var interactions = _driver.SceneScope.Resolve<LobbyInteractionPresenter>();
        Button(SceneObjectNames.MenuShopButton).OnClick.Invoke();

        _driver.Single<Game.Player.Death.PlayerDeath>().Die();
        // Gives the scene a frame to react to the death before the shop is closed.
        _driver.Step();
        // Closing once more, after the death, must be harmless: a close that restored movement
        // unconditionally would let the dead character walk.
        interactions.CloseCurrent();

        Assert.Null(interactions.CurrentView);
        Assert.False(_driver.Single<Game.Player.Movement.PlayerMovement>().IsMovementEnabled);
    }

    [Fact]
    public void ABuyTheBalanceCannotCoverChangesNothingAndOneItCanDressesTheCharacterAtOnceAndIsSaved()
    {
        Start(SceneType.LobbyScene);
        var shop = _driver.SceneScope.Resolve<CustomizationShopPresenter>();
        var wallet = _driver.SceneScope.Resolve<PlayerCurrencyWallet>();
        Button(SceneObjectNames.MenuShopButton).OnClick.Invoke();
        // A price above zero is needed so that Price - 1 below is a valid balance that falls just
        // short.
        var tile = shop.SkinViews.First(view => view.SkinConfig!.Price > 0);
        var skin = tile.SkinConfig!;
        wallet.SetBalance(CurrencyType.LobbySoft, skin.Price - 1);
        // A copy of the list taken before the refused purchase, so that the later comparison can
        // reveal tiles that were rebuilt or reordered.
        var tiles = shop.SkinViews.ToList();
        var buy = shop.SkinViews.Single(view => view.SkinConfig == skin).BuyButton!;
        Assert.False(buy.Interactable);
        // The click event is raised although the button is disabled, which tests the refusal
        // behind the button as well as its look.
        buy.OnClick.Invoke();
        Assert.Equal(tiles, shop.SkinViews);
        Assert.Equal(skin.Price - 1, wallet.GetBalance(CurrencyType.LobbySoft));

        // Exactly the price is the lowest balance that must succeed, and it leaves 0.
        wallet.SetBalance(CurrencyType.LobbySoft, skin.Price);
        // The tile is looked up again by its skin, not taken from the earlier variable, because
        // the shop may have replaced its tiles since.
        shop.SkinViews.Single(view => view.SkinConfig == skin).BuyButton!.OnClick.Invoke();

        Assert.Equal(0, wallet.GetBalance(CurrencyType.LobbySoft));
        Assert.Equal("0", _driver.Single<CustomizationShopView>().BalanceText!.Text);
        var chest = _driver.PlayerModel().BodyRenderers[0];
        Assert.Equal(skin.Material!.Color, chest.Material!.BaseColor);
        Assert.True(shop.SkinViews.Single(view => view.SkinConfig == skin).SelectedMarker!.ActiveSelf);
        // Loads the progress through the save service, so the check covers what was stored and not
        // just what is on screen.
        Assert.Equal(skin.SkinId, _driver.ProjectScope.Resolve<IPlayerProgressSave>().Load().SelectedBodySkinId);
    }

    [Fact]
    public void EveryTabListsItsCategoryAndReopeningTheShopStartsOnSkins()
    {
        Start(SceneType.LobbyScene);
        var shop = _driver.SceneScope.Resolve<CustomizationShopPresenter>();
        var view = _driver.Single<CustomizationShopView>();
        var menuButton = Button(SceneObjectNames.MenuShopButton);
        menuButton.OnClick.Invoke();

        // Skins is left out because the shop opens on that tab; setting IsOn stands for the
        // player's choice of a tab.
        foreach (var (tab, toggle) in new[] { (CustomizationShopTab.Faces, view.FacesMenuButton!), (CustomizationShopTab.Items, view.ItemsMenuButton!) })
        {
            toggle.IsOn = true;
            Assert.Equal(tab, shop.CurrentTab);
            // The cast pairs tab and category by number, so the values of the two enums must stay
            // aligned.
            Assert.All(shop.SkinViews, tile => Assert.Equal((PlayerSkinCategory)(int)tab, tile.SkinConfig!.Category));
        }

        // The Items tab, last in the loop, is still the one listed here.
        Assert.True(shop.SkinViews.Count >= 4);
        view.CloseButton!.OnClick.Invoke();
        // Reopens after leaving from Items, so landing on Skins shows that the previous tab is not
        // remembered.
        menuButton.OnClick.Invoke();
        Assert.Equal(CustomizationShopTab.Skins, shop.CurrentTab);
        Assert.True(shop.SkinViews.Count >= 5);
        Assert.True(view.SkinsMenuButton!.IsOn);
    }

    /// <summary>(owned, selected, default item) → buy, select, marker, icon.</summary>
    [Theory]
    [InlineData(false, false, false, true, false, false, true)]
    [InlineData(true, false, false, false, true, false, true)]
    [InlineData(true, true, false, false, false, true, true)]
    [InlineData(true, true, true, false, false, true, false)]
    public void ATileShowsExactlyOneOfBuySelectAndTheMarkerAndNoIconForTheFreeNoAccessoryItem(bool owned, bool selected, bool defaultItem,
        bool buy, bool select, bool marker, bool icon)
    {
        Start(SceneType.LobbyScene);
        var skins = _driver.ProjectScope.Resolve<PlayerSkinCatalog>().SkinConfigs;
        // The default item is the accessory slot's free entry, the one case without an icon; the
        // other rows use the first body skin.
        var skin = defaultItem
            ? skins.First(candidate => candidate is { Category: PlayerSkinCategory.Item, IsOwnedByDefault: true })
            : skins.First(candidate => candidate.Category == PlayerSkinCategory.Body);

        // Ownership and selection are passed in as arguments, so the rows need no purchase: owned
        // but not selected gives the select button, owned and selected gives the marker.
        Assert.Equal(new SkinItemPresentationState(buy, select, marker, icon), new SkinItemPresentationStateResolver().Resolve(skin, owned, selected));
    }

    private void Start(SceneType scene)
    {
        _driver.Start(scene);
        // Two frames let the scene settle before a test looks up its objects.
        _driver.Step(2);
    }

    private Button Button(string name) => _driver.Single<Button>(button => button.Name == name);
}
