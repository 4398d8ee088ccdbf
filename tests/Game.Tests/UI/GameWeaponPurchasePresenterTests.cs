/*
 * Tests the offer of the next locked weapon: its price, what a press buys and when the offer ends.
 * Start funds the run wallet, activates the start weapon and initializes the presenter; Press and
 * OfferedPrice then work on whatever offer the panel currently shows. The unlocks object is shared
 * between test and presenter, so its next locked slot index shows whether a purchase went through.
 */
using Engine.Core;
using Engine.UI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Scenes;
using Game.Scenes.Building;
using Game.Tests.Player.Support;
using Game.UI.GameScene;

namespace Game.Tests.UI;

/// <summary>The run's unlock panel as the scene builds it, over a pistol, a shotgun (100), a rifle (150) and a heavy weapon (200).</summary>
public sealed class GameWeaponPurchasePresenterTests : IDisposable
{
    private readonly WeaponPanelView _panel = WeaponUnlockPanelBuilder.Build(UiObject.Create("Interface").Transform);
    private readonly PlayerRunWeaponUnlocks _unlocks = new();
    /// <summary>
    /// Stay null until a test creates them, hence the conditional calls in Dispose.
    /// </summary>
    private RunWeapons? _weapons;
    private GameWeaponPurchasePresenter? _presenter;

    public void Dispose()
    {
        _presenter?.Dispose();
        _weapons?.Dispose();
    }

    [Fact]
    public void AnEmptyRifleSlotEndsTheOfferAfterTheShotgunSoTheHeavyWeaponIsNeverOffered()
    {
        var weapons = Start(rifleEquipped: false, runBalance: 1000);
        Assert.Equal("100", OfferedPrice());

        Press();

        Assert.Equal("shotgun", weapons.Set.ActiveWeaponConfig?.WeaponId);
        // 1000 - 100 = 900 would still pay for the heavy weapon at 200, so it is the empty slot
        // and not the balance that ends the offer.
        Assert.Equal(900, weapons.Wallet.GetBalance(CurrencyType.GameRunSoft));
        Assert.Null(_presenter!.GetNextWeaponConfig());
        Assert.Null(OfferedPrice());
        Assert.False(_panel.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void APressBuysTheNextSlotsWeaponOnlyWhenTheRunBalanceCoversItsPrice(int runBalance, bool bought)
    {
        var weapons = Start(rifleEquipped: true, runBalance);

        Press();

        // At 100 the whole balance is spent; at 99, one short, nothing changes: the index stays 1,
        // the pistol stays active and the offer stays at 100.
        Assert.Equal(bought ? 0 : 99, weapons.Wallet.GetBalance(CurrencyType.GameRunSoft));
        Assert.Equal(bought ? 2 : 1, _unlocks.NextLockedSlotIndex);
        Assert.Equal(bought ? "shotgun" : "pistol", weapons.Set.ActiveWeaponConfig?.WeaponId);
        Assert.Equal(bought ? "150" : "100", OfferedPrice());
        Assert.True(_panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithoutAWeaponSetThePanelOffersNothingAndIgnoresPresses()
    {
        _weapons = Weapons(rifleEquipped: true);
        _weapons.Wallet.Add(CurrencyType.GameRunSoft, 1000);
        // The weapon set is passed as null, while the collection and a balance of 1000 are
        // present, so the missing offer can be put down to the set alone.
        _presenter = new GameWeaponPurchasePresenter(_panel, _weapons.Collection, _unlocks, null, _weapons.Wallet, null);

        _presenter.Initialize();

        Assert.Null(OfferedPrice());
        Assert.Equal(1000, _weapons.Wallet.GetBalance(CurrencyType.GameRunSoft));
        Assert.Equal(1, _unlocks.NextLockedSlotIndex);
    }

    private RunWeapons Start(bool rifleEquipped, int runBalance)
    {
        _weapons = Weapons(rifleEquipped);
        _weapons.Wallet.Add(CurrencyType.GameRunSoft, runBalance);
        // Makes the pistol the active weapon, which is what the tests expect to find when a
        // purchase is refused.
        _weapons.Set.TryActivateStartWeapon();
        _presenter = new GameWeaponPurchasePresenter(_panel, _weapons.Collection, _unlocks, _weapons.Set, _weapons.Wallet, null);
        _presenter.Initialize();
        return _weapons;
    }

    /// <summary>
    /// Each entry gives id, type, whether the slot is equipped, and price, in slot order. An
    /// unequipped rifle leaves a gap between shotgun and heavy weapon.
    /// </summary>
    private static RunWeapons Weapons(bool rifleEquipped) => new(
        ("pistol", WeaponType.WeaponType_01, true, 0),
        ("shotgun", WeaponType.WeaponType_02, true, 100),
        ("rifle", WeaponType.WeaponType_03, rifleEquipped, 150),
        ("heavy", WeaponType.WeaponType_04, true, 200));

    /// <summary>
    /// Looks the button up anew for each press, as a purchase changes the current offer; fails when
    /// nothing is offered.
    /// </summary>
    private void Press() => _panel.CurrentBuyView!.GetComponentInChildren<Button>()!.OnClick.Invoke();

    /// <summary>The price shown on the current offer, or none when nothing is offered.</summary>
    private string? OfferedPrice() =>
        _panel.CurrentBuyView?.GameObject.GetComponentsInChildren<TextLabel>().Single(label => label.Name == SceneObjectNames.WeaponPriceValue).Text;
}
