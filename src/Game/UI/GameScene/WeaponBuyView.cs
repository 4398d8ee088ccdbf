using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Infrastructure.Services.WeaponServices;

namespace Game.UI.GameScene;

/// <summary>
/// The offer of one weapon in the run's unlock panel: its icon (the slot type's silhouette in a frame
/// of the rarity's colour), its name and its run-currency price. The button is always pressable;
/// whether the player can pay is the presenter's call.
/// </summary>
public sealed class WeaponBuyView : Component
{
    private Button? _button;
    private Image? _weaponIconImage;
    private TextLabel? _price;
    private TextLabel? _weaponName;
    private GameObject?[] _weaponTypeIcons = [];

    /// <summary>Raised on every press of the button while the offer is enabled.</summary>
    public event Action? Clicked;

    /// <summary>Shows the weapon: its slot type's silhouette, the rarity's frame and text colours, its name and price.</summary>
    public void Initialize(WeaponConfig weaponConfig)
    {
        ArgumentNullException.ThrowIfNull(weaponConfig);
        if (_weaponIconImage is { IsDestroyed: false })
            _weaponIconImage.OutlineColor = weaponConfig.RarityFrameColor;
        ShowTypeIcon(weaponConfig.WeaponType);
        SetWeaponName(weaponConfig.WeaponName);
        if (_weaponName is { IsDestroyed: false })
            _weaponName.Color = weaponConfig.RarityTextColor;
        if (_price is { IsDestroyed: false })
            _price.Text = weaponConfig.GameSoftCurrencyPrice.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Replaces the shown name, e.g. with the name in the interface language.</summary>
    public void SetWeaponName(string weaponName)
    {
        if (_weaponName is { IsDestroyed: false })
            _weaponName.Text = weaponName;
    }

    internal void SetButton(Button button) => _button = button;

    internal void SetWeaponIconImage(Image weaponIconImage) => _weaponIconImage = weaponIconImage;

    internal void SetPrice(TextLabel price) => _price = price;

    internal void SetWeaponNameText(TextLabel weaponName) => _weaponName = weaponName;

    /// <summary>One silhouette per slot type, pistols first; the one of the offered weapon's type is shown.</summary>
    internal void SetWeaponTypeIcons(GameObject?[] weaponTypeIcons) => _weaponTypeIcons = weaponTypeIcons;

    protected override void OnEnable() => _button?.OnClick.AddListener(RaiseClicked);

    protected override void OnDisable() => _button?.OnClick.RemoveListener(RaiseClicked);

    private void ShowTypeIcon(WeaponType weaponType)
    {
        var shown = (int)weaponType - (int)WeaponType.WeaponType_01;
        for (var i = 0; i < _weaponTypeIcons.Length; i++)
        {
            if (_weaponTypeIcons[i] is { IsDestroyed: false } icon)
                icon.SetActive(i == shown);
        }
    }

    private void RaiseClicked() => Clicked?.Invoke();
}
