/*
 * Shows one weapon for sale and raises BuyClicked with that weapon when the buy button is pressed.
 * The presenter creates the tile, calls Initialize and then listens; the tile itself neither
 * checks the balance nor buys. Affordability is passed in once, so a changed balance shows through
 * newly built tiles.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Infrastructure.Services.WeaponServices;
using Game.UI.Weapons;

namespace Game.UI.LobbyScene.WeaponPurchaseShop;

/// <summary>A weapon for sale: its icon, name and lobby-currency price, and a buy button that rests while the balance falls short.</summary>
public sealed class WeaponNotOwnedSlotView : Component
{
    public event Action<WeaponConfig>? BuyClicked;

    public WeaponConfig? WeaponConfig { get; private set; }

    internal Button? BuyButton { get; set; }
    internal Image? PlayerWeaponIconPanel { get; set; }
    internal WeaponTypeIconView? WeaponIconImage { get; set; }
    internal TextLabel? PriceText { get; set; }
    internal TextLabel? WeaponNameText { get; set; }

    public void Initialize(WeaponConfig weaponConfig, string weaponName, bool isAffordable)
    {
        WeaponConfig = weaponConfig;
        if (PlayerWeaponIconPanel != null)
            PlayerWeaponIconPanel.OutlineColor = weaponConfig.RarityFrameColor;
        WeaponIconImage?.ShowType(weaponConfig.WeaponType);
        // The invariant culture keeps the price's format the same whatever the device's language.
        if (PriceText != null)
            PriceText.Text = weaponConfig.PurchaseSoftCurrencyPrice.ToString(CultureInfo.InvariantCulture);
        if (WeaponNameText != null)
            WeaponNameText.Text = weaponName;
        if (BuyButton != null)
            BuyButton.Interactable = isAffordable;
    }

    /// <summary>
    /// The listener is added only at the moment of enabling, so BuyButton has to be assigned by
    /// then.
    /// </summary>
    protected override void OnEnable() => BuyButton?.OnClick.AddListener(RaiseBuyClicked);

    protected override void OnDisable() => BuyButton?.OnClick.RemoveListener(RaiseBuyClicked);

    private void RaiseBuyClicked()
    {
        // A press before Initialize has no weapon to report and is ignored.
        if (WeaponConfig != null)
            BuyClicked?.Invoke(WeaponConfig);
    }
}
