/*
 * Shows one owned weapon and raises Clicked with it when pressed, while the equipping is left to
 * the presenter. Initialize supplies the weapon and the texts, and the presenter adds its handler
 * after that. The equipped mark is a label whose text stays set and whose object is switched on or
 * off.
 */
using Engine.Core;
using Engine.UI;
using Game.Infrastructure.Services.WeaponServices;
using Game.UI.Weapons;

namespace Game.UI.LobbyScene.WeaponPurchaseShop;

/// <summary>An owned weapon in the purchase shop: pressing it equips it; the equipped one says so.</summary>
public sealed class WeaponPurchasedPlayerSlotView : Component
{
    public event Action<WeaponConfig>? Clicked;

    public WeaponConfig? WeaponConfig { get; private set; }

    internal WeaponLevelView? WeaponLevel { get; set; }
    internal Button? Button { get; set; }
    internal Image? PlayerWeaponIconPanel { get; set; }
    internal WeaponTypeIconView? WeaponIconImage { get; set; }
    internal TextLabel? WeaponStatusPurchasedText { get; set; }
    internal TextLabel? WeaponNameText { get; set; }

    public void Initialize(WeaponConfig weaponConfig, string weaponName, bool isEquipped, string equippedStatusText)
    {
        WeaponConfig = weaponConfig;
        if (PlayerWeaponIconPanel != null)
            PlayerWeaponIconPanel.OutlineColor = weaponConfig.RarityFrameColor;
        WeaponIconImage?.ShowType(weaponConfig.WeaponType);
        WeaponLevel?.SetLevel(weaponConfig.WeaponLevel);
        if (WeaponNameText != null)
            WeaponNameText.Text = weaponName;
        // The text is written even when the weapon is not equipped, so a later SetEquipped call
        // only has to switch the label on.
        if (WeaponStatusPurchasedText != null)
            WeaponStatusPurchasedText.Text = equippedStatusText;
        SetEquipped(isEquipped);
    }

    public void SetEquipped(bool isEquipped) => WeaponStatusPurchasedText?.GameObject.SetActive(isEquipped);

    /// <summary>
    /// The listener lives only while the component is enabled, and Button has to be assigned before
    /// that moment.
    /// </summary>
    protected override void OnEnable() => Button?.OnClick.AddListener(RaiseClicked);

    protected override void OnDisable() => Button?.OnClick.RemoveListener(RaiseClicked);

    private void RaiseClicked()
    {
        // Until Initialize has supplied a weapon, a press raises nothing.
        if (WeaponConfig != null)
            Clicked?.Invoke(WeaponConfig);
    }
}
