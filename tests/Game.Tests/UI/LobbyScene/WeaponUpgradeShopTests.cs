/*
 * Checks the upgrade shop in the lobby scene: opening and closing by buttons, paying for an
 * upgrade, unlocking a tile and the figures on the details card. Click opens the window through
 * the quick button, as a player would, without walking to a booth. The presenter's tiles exist
 * before the window is opened, so the unlocking and card tests work on them with it closed.
 * Payments are checked in both the wallet and the loaded progress record.
 */
using Engine.UI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Scenes;
using Game.Tests.Support;
using Game.UI.LobbyScene;
using Game.UI.LobbyScene.WeaponUpgradeShop;

namespace Game.Tests.UI.LobbyScene;

/// <summary>The shipped lobby's upgrade shop, opened from the quick button: tiles, the card, and upgrades paid in lobby currency.</summary>
public sealed class WeaponUpgradeShopTests : IDisposable
{
    private readonly SceneDriver _driver = new SceneDriver().Start(SceneType.LobbyScene);
    private readonly LobbyInteractionPresenter _interactions;
    private readonly WeaponUpgradeShopPresenter _shop;
    private readonly PlayerCurrencyWallet _wallet;

    public WeaponUpgradeShopTests()
    {
        _driver.Step(2);
        _interactions = _driver.SceneScope.Resolve<LobbyInteractionPresenter>();
        _shop = _driver.SceneScope.Resolve<WeaponUpgradeShopPresenter>();
        _wallet = _driver.SceneScope.Resolve<PlayerCurrencyWallet>();
    }

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void TheQuickButtonOpensTheShopAndBothQuickButtonsRestUntilItCloses()
    {
        var quick = _driver.Single<LobbyQuickGameplayView>();
        Click(SceneObjectNames.QuickUpgradesButton);

        Assert.IsType<WeaponUpgradeShopView>(_interactions.CurrentView);
        Assert.False(quick.PlayGameButton!.Interactable);
        // The event is invoked although the button rests, so the open window must also hold its
        // place against the start window.
        quick.PlayGameButton.OnClick.Invoke();
        Assert.IsType<WeaponUpgradeShopView>(_interactions.CurrentView);

        _driver.Single<WeaponUpgradeShopView>().CloseButton!.OnClick.Invoke();
        _driver.Step();
        Assert.Null(_interactions.CurrentView);
        Assert.True(quick.UpgradesButton!.Interactable);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(59, false)]
    [InlineData(60, true)]
    [InlineData(500, true)]
    public void AnUpgradeIsOfferedOnlyWhenAffordableAndAPaidOneIsInTheProgressRecord(int balance, bool upgraded)
    {
        // The balances surround the price of 60: nothing, one short, exact, and plenty, where 500
        // leaves 440.
        _wallet.SetBalance(CurrencyType.LobbySoft, balance);
        Click(SceneObjectNames.QuickUpgradesButton);
        var tile = _shop.ItemViews.First(item => item.IsOwned);
        var weapon = tile.WeaponConfig!;
        var price = weapon.UpgradeData!.SoftCurrencyPrice;
        Assert.Equal(60, price);
        // Pressing the tile selects its weapon for the card; the buy button found next acts on
        // that choice.
        tile.GetComponentInChildren<Button>()!.OnClick.Invoke();
        var buy = _driver.Single<Button>(button => button.Name == SceneObjectNames.UpgradeBuyButton);
        Assert.Equal(upgraded, buy.Interactable);

        // Invoked even when the button rests: at 59 the level must stay 0 and the balance 59.
        buy.OnClick.Invoke();

        Assert.Equal(upgraded ? balance - price : balance, _wallet.GetBalance(CurrencyType.LobbySoft));
        var record = _driver.ProjectScope.Resolve<IPlayerProgressSave>().Load();
        Assert.Equal(upgraded ? 1 : 0, record.GetWeaponUpgradeLevel(weapon.WeaponId));
        // The record must hold the reduced balance along with the new level, or a reload would
        // give the money back.
        Assert.Equal(upgraded ? balance - price : balance, record.LobbySoftCurrency);
    }

    [Fact]
    public void LockedTilesCannotBePressedAndBuyingTheWeaponUnlocksItsTileInPlace()
    {
        _wallet.SetBalance(CurrencyType.LobbySoft, 100000);
        var locked = _shop.ItemViews.First(item => !item.IsOwned);
        // A copy of the tiles as they are now, so the later comparison shows whether the purchase
        // replaced or reordered them.
        var tiles = _shop.ItemViews.ToList();
        // The window is closed here, so its children are found only with includeInactive.
        Assert.False(locked.GetComponentInChildren<Button>(includeInactive: true)!.Interactable);
        Assert.Equal("Not purchased", locked.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text);

        // The weapon is bought through the collection, not this shop, so the tile has to follow a
        // change made elsewhere, and without a frame stepped in between.
        Assert.True(_driver.ProjectScope.Resolve<PlayerWeaponCollection>().TryBuyWeapon(locked.WeaponConfig));

        Assert.Equal(tiles, _shop.ItemViews);
        Assert.True(locked.IsOwned);
        Assert.True(locked.GetComponentInChildren<Button>(includeInactive: true)!.Interactable);
    }

    [Theory]
    [InlineData(true, "13", "0.40", "14", "60")]
    [InlineData(false, "13", "0.40", "MAX", "MAX")]
    public void TheCardRoundsItsStatsAndShowsMaxWithRestingBuyOnceFullyUpgraded(bool hasNext, string damage, string fireDelay, string nextDamage,
        string price)
    {
        var details = _driver.Single<WeaponUpgradeShopDetailsView>();
        var weapon = _shop.ItemViews.First(item => item.IsOwned).WeaponConfig!;

        // The damage of 12.5 shows as 13, so halves round up. Next damage per second is 13.6 /
        // 0.38 = 35.8, shown as 36; working from the rounded 14 would give 37. Without a next
        // level the last argument is still passed, but MAX must be shown instead.
        details.Show(weapon, "Pistol", "Common", new WeaponStats(12.5f, 0.4f), hasNext, new WeaponStats(13.6f, 0.38f));

        Assert.Equal(damage, details.ValueDamageText!.Text);
        Assert.Equal(fireDelay, details.ValueRateFireText!.Text);
        Assert.Equal(nextDamage, details.NextValueDamageText!.Text);
        Assert.Equal(hasNext ? "0.38" : "MAX", details.NextValueRateFireText!.Text);
        Assert.Equal(hasNext ? "36" : "MAX", details.NextValueDamagePerSecondText!.Text);
        // Show is given no price, so the 60 comes from the weapon's own upgrade data.
        Assert.Equal(price, details.ValueBuyText!.Text);
        Assert.Equal(hasNext, details.BuyButton!.Interactable);
    }

    private void Click(string buttonName)
    {
        // Finds the button by its object name, invokes its event and steps one frame so the window
        // can settle.
        _driver.Single<Button>(button => button.Name == buttonName).OnClick.Invoke();
        _driver.Step();
    }
}
