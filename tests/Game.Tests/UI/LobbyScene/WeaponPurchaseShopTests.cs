/*
 * Plays the weapon shop in the lobby scene from entry to saved result. WalkInto puts the player in
 * a booth, a hold on the key opens its window, and button click events are then invoked directly.
 * Results are read from the shop presenter, the wallet, the weapon collection and the loaded
 * progress record. Tests that need money or owned weapons arrange them before opening the shop, so
 * it opens on that state.
 */
using Engine.Input;
using Engine.UI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Movement;
using Game.Tests.Support;
using Game.UI.LobbyScene;
using Game.UI.LobbyScene.WeaponPurchaseShop;
using Game.UI.LobbyScene.WeaponUpgradeShop;

namespace Game.Tests.UI.LobbyScene;

/// <summary>The shipped lobby's weapon shop, opened by walking into its booth and holding the interact key.</summary>
public sealed class WeaponPurchaseShopTests : IDisposable
{
    /// <summary>
    /// The ring fills in one second, about 60 frames, so this leaves some ten frames over.
    /// </summary>
    private const int HoldFrames = 70;

    private readonly SceneDriver _driver = new SceneDriver().Start(SceneType.LobbyScene);
    private readonly LobbyInteractionPresenter _interactions;
    private readonly WeaponPurchaseShopPresenter _shop;
    private readonly PlayerCurrencyWallet _wallet;

    public WeaponPurchaseShopTests()
    {
        _driver.Step(2);
        _interactions = _driver.SceneScope.Resolve<LobbyInteractionPresenter>();
        _shop = _driver.SceneScope.Resolve<WeaponPurchaseShopPresenter>();
        _wallet = _driver.SceneScope.Resolve<PlayerCurrencyWallet>();
    }

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void HoldingInTheBoothOpensTheShopAndAnotherBoothsHoldOpensNothingMeanwhile()
    {
        WalkInto<WeaponPurchaseShopView>();
        // Walking in alone opens nothing; this booth waits for the hold.
        Assert.Null(_interactions.CurrentView);
        _driver.Hold(Key.E, HoldFrames);
        Assert.IsType<WeaponPurchaseShopView>(_interactions.CurrentView);

        // The player is moved to the other booth with the first window still open, so its hold
        // meets a busy presenter and the current view must not change.
        WalkInto<WeaponUpgradeShopView>();
        _driver.Hold(Key.E, HoldFrames);
        Assert.IsType<WeaponPurchaseShopView>(_interactions.CurrentView);
    }

    [Theory]
    [InlineData(249, false)]
    [InlineData(250, true)]
    public void AWeaponIsSoldOnlyForItsFullPriceThenEquippedAndKeptInTheProgressRecord(int balance, bool sold)
    {
        // The two balances lie on either side of the price of 250: one short, and exact.
        _wallet.SetBalance(CurrencyType.LobbySoft, balance);
        WalkInto<WeaponPurchaseShopView>();
        _driver.Hold(Key.E, HoldFrames);
        // Single also demands that exactly one weapon on offer has this price.
        var offer = _shop.NotOwnedWeaponViews.Single(view => view.WeaponConfig!.PurchaseSoftCurrencyPrice == 250);
        var weapon = offer.WeaponConfig!;
        var buy = offer.GetComponentInChildren<Button>()!;
        Assert.Equal(sold, buy.Interactable);

        // Invoking the event does not depend on the button being interactable, so at 249 the
        // purchase itself must refuse, not just the greyed button.
        buy.OnClick.Invoke();

        Assert.Equal(sold ? 0 : balance, _wallet.GetBalance(CurrencyType.LobbySoft));
        // The test calls no save itself, so the purchase must already have written the record by
        // the time it is loaded.
        var record = _driver.ProjectScope.Resolve<IPlayerProgressSave>().Load();
        Assert.Equal(sold, record.OwnedWeaponIds.Contains(weapon.WeaponId));
        // A bought weapon goes straight into the first slot, replacing what was equipped there.
        Assert.Equal(sold, record.EquippedWeaponIds[0] == weapon.WeaponId);
        Assert.Equal(sold, _shop.PurchasedWeaponViews.Any(view => view.WeaponConfig == weapon));
    }

    [Fact]
    public void SelectingASlotListsItsTypeAndPressingAnOwnedWeaponEquipsIt()
    {
        var collection = _driver.ProjectScope.Resolve<PlayerWeaponCollection>();
        _wallet.SetBalance(CurrencyType.LobbySoft, 100000);
        var rifles = collection.GetNotOwnedWeapons(WeaponType.WeaponType_03);
        Assert.True(collection.TryBuyWeapon(rifles[0]));
        WalkInto<WeaponPurchaseShopView>();
        _driver.Hold(Key.E, HoldFrames);

        _driver.Single<WeaponEquippedSlotView>(slot => slot.WeaponType == WeaponType.WeaponType_03).SelectedTypeButton!.OnClick.Invoke();
        // Slots count from zero, so WeaponType_03 belongs to index 2.
        Assert.Equal(2, _shop.SelectedSlotIndex);
        // This check would pass on an empty list; the Single below makes sure the bought rifle is
        // really listed.
        Assert.All(_shop.PurchasedWeaponViews, view => Assert.Equal(WeaponType.WeaponType_03, view.WeaponConfig!.WeaponType));

        _shop.PurchasedWeaponViews.Single(view => view.WeaponConfig == rifles[0]).Button!.OnClick.Invoke();
        Assert.Same(rifles[0], collection.GetEquippedWeapon(2));
        // Equipping must leave the same slot selected, not jump back to the first.
        Assert.Equal(2, _shop.SelectedSlotIndex);
    }

    [Fact]
    public void AnEmptySlotShowsItsTypeAndNotSelectedOverAFadedSilhouetteOnAGreyFrame()
    {
        var factory = _driver.ProjectScope.Resolve<WeaponEquippedSlotPresentationFactory>();
        var empty = factory.CreateEmptySlotPresentation(2);
        Assert.Equal("Rifles\nNot selected", empty.DisplayName);
        Assert.Equal(WeaponType.WeaponType_03, empty.PlaceholderIcon);

        var slot = _driver.Single<WeaponEquippedSlotView>(view => view.WeaponType == WeaponType.WeaponType_03);
        // The view is given the presentation directly, so neither opening the shop nor emptying a
        // real slot is needed.
        slot.Show(empty);
        Assert.Equal("Rifles\nNot selected", slot.NameWeaponText!.Text);
        Assert.Equal(slot.EmptyFrameColor, slot.PlayerWeaponIconPanel!.OutlineColor);
        Assert.Equal(0.35f, slot.WeaponIconImage!.Fade!.Alpha, 3);
    }

    [Fact]
    public void WhenEveryWeaponOfTheSlotsTypeIsOwnedNothingIsForSale()
    {
        var collection = _driver.ProjectScope.Resolve<PlayerWeaponCollection>();
        _wallet.SetBalance(CurrencyType.LobbySoft, 100000);
        // Buying through the collection skips the shop's buttons; the large balance keeps price
        // from stopping any of the purchases.
        foreach (var pistol in collection.GetNotOwnedWeapons(WeaponType.WeaponType_01))
            Assert.True(collection.TryBuyWeapon(pistol));
        WalkInto<WeaponPurchaseShopView>();
        _driver.Hold(Key.E, HoldFrames);

        // No slot is pressed first, so these lists belong to the slot the shop opens on. With
        // nothing to sell, the whole panel is switched off, not left empty.
        Assert.Empty(_shop.NotOwnedWeaponViews);
        Assert.False(_driver.Single<WeaponPurchaseShopView>().NotOwnedWeaponPanel!.ActiveSelf);
        Assert.Equal(4, _shop.PurchasedWeaponViews.Count);
    }

    private void WalkInto<TView>() where TView : LobbyInteractionView
    {
        // The booth is found by the type of window it opens, and Single fails unless exactly one
        // matches.
        var zone = _driver.Single<LobbyInteractionZone>(candidate => candidate.InteractionView is TView);
        // Takes the zone's place on the floor plan but keeps the player at height 0; the frames
        // that follow let the zone notice the entry.
        _driver.SceneScope.Resolve<PlayerMovement>().Transform.Position = zone.Transform.Position with { Y = 0f };
        _driver.Step(3);
    }
}
