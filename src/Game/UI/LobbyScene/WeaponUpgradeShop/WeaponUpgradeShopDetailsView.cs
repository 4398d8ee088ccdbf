/*
 * Fills the upgrade card with values handed to it and reports a press of the buy button through
 * BuyClicked, without naming the weapon, which the presenter remembers. Show activates the panel
 * and then writes the weapon's details, both columns of stats, the button state and the price.
 * Hide only switches the panel off, so the old texts remain until the next Show. The flag
 * hasNextStats decides throughout between real figures and the MAX text.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Infrastructure.Services.WeaponServices;
using Game.UI.Weapons;

namespace Game.UI.LobbyScene.WeaponUpgradeShop;

/// <summary>
/// The selected weapon's card in the upgrade shop: icon, stars, name and rarity, the current damage
/// per second, damage and fire delay beside the values after the next upgrade, and the buy button
/// with the upgrade's lobby-currency price ("MAX" everywhere once fully upgraded).
/// </summary>
public sealed class WeaponUpgradeShopDetailsView : Component
{
    public event Action? BuyClicked;

    internal GameObject? ParametersPanel { get; set; }
    internal WeaponTypeIconView? WeaponIconImage { get; set; }
    internal Image? WeaponIconPanelBackgroundImage { get; set; }
    internal WeaponLevelView? WeaponLevel { get; set; }
    internal TextLabel? NameWeaponText { get; set; }
    internal TextLabel? RareWeaponText { get; set; }
    internal TextLabel? ValueDamagePerSecondText { get; set; }
    internal TextLabel? ValueDamageText { get; set; }
    internal TextLabel? ValueRateFireText { get; set; }
    internal TextLabel? NextValueDamagePerSecondText { get; set; }
    internal TextLabel? NextValueDamageText { get; set; }
    internal TextLabel? NextValueRateFireText { get; set; }
    internal Button? BuyButton { get; set; }
    internal TextLabel? ValueBuyText { get; set; }

    /// <summary>
    /// Also false when no panel is assigned. The presenter asks this before refreshing the card on
    /// a language or balance change.
    /// </summary>
    public bool IsShown => ParametersPanel is { ActiveSelf: true };

    public void Hide() => ParametersPanel?.SetActive(false);

    /// <summary>
    /// The caller passes nextStats in either case, but it is read only when hasNextStats is true. A
    /// null weapon hides the card, and the other arguments are then ignored.
    /// </summary>
    public void Show(WeaponConfig? weaponConfig, string weaponName, string rarityName, WeaponStats currentStats, bool hasNextStats, WeaponStats nextStats)
    {
        if (weaponConfig == null)
        {
            Hide();
            return;
        }

        ParametersPanel?.SetActive(true);
        SetWeaponInfo(weaponConfig, weaponName, rarityName);
        SetCurrentStats(currentStats);
        SetNextStats(hasNextStats, nextStats);
        // This looks only at whether a next upgrade exists. The balance is not known here, so the
        // presenter sets the button again after Show.
        SetBuyButtonsInteractable(hasNextStats);
        SetBuyPrices(weaponConfig, hasNextStats);
    }

    public void SetBuyButtonsInteractable(bool isInteractable)
    {
        if (BuyButton != null)
            BuyButton.Interactable = isInteractable;
    }

    /// <summary>
    /// The listener is tied to the enabled state, so BuyButton has to be assigned before the
    /// component is enabled.
    /// </summary>
    protected override void OnEnable() => BuyButton?.OnClick.AddListener(RaiseBuyClicked);

    protected override void OnDisable() => BuyButton?.OnClick.RemoveListener(RaiseBuyClicked);

    private void SetWeaponInfo(WeaponConfig weaponConfig, string weaponName, string rarityName)
    {
        WeaponIconImage?.ShowType(weaponConfig.WeaponType);
        if (WeaponIconPanelBackgroundImage != null)
            WeaponIconPanelBackgroundImage.OutlineColor = weaponConfig.RarityFrameColor;
        WeaponLevel?.SetLevel(weaponConfig.WeaponLevel);
        SetText(NameWeaponText, weaponName);
        SetText(RareWeaponText, rarityName);
        if (RareWeaponText != null)
            RareWeaponText.Color = weaponConfig.RarityTextColor;
    }

    /// <summary>
    /// Damage per second and damage share the integer format, while the fire rate has a format of
    /// its own.
    /// </summary>
    private void SetCurrentStats(WeaponStats stats)
    {
        SetText(ValueDamagePerSecondText, Format(stats.DamagePerSecond, WeaponUpgradeShopTextConstants.IntegerValueFormat));
        SetText(ValueDamageText, Format(stats.Damage, WeaponUpgradeShopTextConstants.IntegerValueFormat));
        SetText(ValueRateFireText, Format(stats.FireRate, WeaponUpgradeShopTextConstants.FireRateValueFormat));
    }

    private void SetNextStats(bool hasNextStats, WeaponStats stats)
    {
        const string max = WeaponUpgradeShopTextConstants.MaxValue;
        // Without a next upgrade the three labels show the MAX text, so the figures of a weapon
        // shown earlier do not stay on the card.
        SetText(NextValueDamagePerSecondText, hasNextStats ? Format(stats.DamagePerSecond, WeaponUpgradeShopTextConstants.IntegerValueFormat) : max);
        SetText(NextValueDamageText, hasNextStats ? Format(stats.Damage, WeaponUpgradeShopTextConstants.IntegerValueFormat) : max);
        SetText(NextValueRateFireText, hasNextStats ? Format(stats.FireRate, WeaponUpgradeShopTextConstants.FireRateValueFormat) : max);
    }

    /// <summary>
    /// A price needs both a next upgrade and upgrade data; if either is missing, the MAX text
    /// appears. A price of 1500 shows as "1500", without separators.
    /// </summary>
    private void SetBuyPrices(WeaponConfig weaponConfig, bool hasNextStats) =>
        SetText(ValueBuyText, hasNextStats && weaponConfig.UpgradeData is { } upgradeData
            ? upgradeData.SoftCurrencyPrice.ToString(CultureInfo.InvariantCulture)
            : WeaponUpgradeShopTextConstants.MaxValue);

    /// <summary>
    /// The invariant culture keeps a point as the decimal separator, even where the device's
    /// language uses a comma.
    /// </summary>
    private static string Format(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);

    private static void SetText(TextLabel? label, string text)
    {
        // The pattern skips a label that is missing or already destroyed, so a late update writes
        // nothing instead of touching a dead object.
        if (label is { IsDestroyed: false })
            label.Text = text;
    }

    private void RaiseBuyClicked() => BuyClicked?.Invoke();
}
