using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Infrastructure.Services.WeaponServices;
using Game.UI.Weapons;

namespace Game.UI.GameScene;

/// <summary>
/// The offer of one weapon in the run's unlock panel: its icon (the slot type's silhouette in a frame
/// of the rarity's colour), its name and its run-currency price. The button is always pressable;
/// whether the player can pay is the presenter's call.
/// </summary>
public sealed class WeaponBuyView : Component
{
    /// <summary>Raised on every press of the button while the offer is enabled.</summary>
    public event Action? Clicked;

    internal Button? Button { get; set; }
    internal Image? WeaponIconImage { get; set; }
    internal TextLabel? Price { get; set; }
    internal TextLabel? WeaponNameText { get; set; }

    /// <summary>The icon's silhouettes; the one of the offered weapon's type is shown.</summary>
    internal WeaponTypeIconView? WeaponTypeIcon { get; set; }

    /// <summary>Shows the weapon: its slot type's silhouette, the rarity's frame and text colours, its name and price.</summary>
    public void Initialize(WeaponConfig weaponConfig)
    {
        ArgumentNullException.ThrowIfNull(weaponConfig);
        if (WeaponIconImage is { IsDestroyed: false })
            WeaponIconImage.OutlineColor = weaponConfig.RarityFrameColor;
        WeaponTypeIcon?.ShowType(weaponConfig.WeaponType);
        SetWeaponName(weaponConfig.WeaponName);
        if (WeaponNameText is { IsDestroyed: false })
            WeaponNameText.Color = weaponConfig.RarityTextColor;
        if (Price is { IsDestroyed: false })
            Price.Text = weaponConfig.GameSoftCurrencyPrice.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Replaces the shown name, e.g. with the name in the interface language.</summary>
    public void SetWeaponName(string weaponName)
    {
        if (WeaponNameText is { IsDestroyed: false })
            WeaponNameText.Text = weaponName;
    }

    protected override void OnEnable() => Button?.OnClick.AddListener(RaiseClicked);

    protected override void OnDisable() => Button?.OnClick.RemoveListener(RaiseClicked);

    private void RaiseClicked() => Clicked?.Invoke();
}
