/*
 * Draws one weapon's tile and raises Clicked only for an owned weapon. Ownership and the status
 * text are stored in fields, and SetOwned and SetNotOwnedStatusText change one of them and then
 * redraw through SetLocked. The tile does not ask the collection itself; the presenter passes in
 * each change.
 */
using Engine.Core;
using Engine.UI;
using Game.Infrastructure.Services.WeaponServices;
using Game.UI.Weapons;

namespace Game.UI.LobbyScene.WeaponUpgradeShop;

/// <summary>One weapon's tile: its silhouette in a frame of its rarity, its stars, and a lock with a status while not owned.</summary>
public sealed class WeaponUpgradeShopItemView : Component
{
    private bool _isOwned;
    private string _notOwnedStatusTextValue = string.Empty;

    /// <summary>Raised with the weapon when an owned tile is pressed.</summary>
    public event Action<WeaponConfig>? Clicked;

    public WeaponConfig? WeaponConfig { get; private set; }

    public bool IsOwned => _isOwned;

    internal WeaponLevelView? WeaponLevel { get; set; }
    internal Button? Button { get; set; }
    internal WeaponTypeIconView? WeaponIconImage { get; set; }
    internal Image? BackgroundImage { get; set; }
    internal GameObject? LockImage { get; set; }
    internal TextLabel? NotOwnedStatusText { get; set; }

    public void Initialize(WeaponConfig? weaponConfig, bool isOwned, string notOwnedStatusText)
    {
        WeaponConfig = weaponConfig;
        _isOwned = isOwned;
        // Has to be stored before SetLocked runs, because that method writes this field into the
        // label.
        _notOwnedStatusTextValue = notOwnedStatusText;
        // With no weapon the fields are set but the visuals stay untouched, and presses are
        // ignored.
        if (weaponConfig == null)
            return;
        WeaponIconImage?.ShowType(weaponConfig.WeaponType);
        if (BackgroundImage != null)
            BackgroundImage.OutlineColor = weaponConfig.RarityFrameColor;
        WeaponLevel?.SetLevel(weaponConfig.WeaponLevel);
        SetLocked(!isOwned);
    }

    /// <summary>
    /// Changes only what is drawn and whether the button reacts; _isOwned stays as it is, so
    /// ownership changes go through SetOwned.
    /// </summary>
    public void SetLocked(bool isLocked)
    {
        LockImage?.SetActive(isLocked);
        if (NotOwnedStatusText != null)
        {
            NotOwnedStatusText.Text = _notOwnedStatusTextValue;
            NotOwnedStatusText.GameObject.SetActive(isLocked);
        }

        if (Button != null)
            Button.Interactable = !isLocked;
    }

    public void SetOwned(bool isOwned)
    {
        _isOwned = isOwned;
        SetLocked(!isOwned);
    }

    public void SetNotOwnedStatusText(string notOwnedStatusText)
    {
        _notOwnedStatusTextValue = notOwnedStatusText;
        // The new text is written on owned tiles too, where the label stays hidden, so it is right
        // if the tile is locked later.
        SetLocked(!_isOwned);
    }

    protected override void OnEnable() => Button?.OnClick.AddListener(OnButtonClicked);

    protected override void OnDisable() => Button?.OnClick.RemoveListener(OnButtonClicked);

    private void OnButtonClicked()
    {
        // Ownership is checked here as well, since SetLocked(false) on its own makes the button
        // react without making the weapon owned.
        if (WeaponConfig != null && _isOwned)
            Clicked?.Invoke(WeaponConfig);
    }
}
