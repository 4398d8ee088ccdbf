using Engine.UI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Localization;
using Game.UI.LobbyScene.WeaponUpgradeShop;

namespace Game.Autoplay;

/// <summary>
/// The built-in player at the upgrade shop: picks the first owned weapon whose next upgrade the lobby
/// balance covers, presses its tile and the buy button as a player would, then closes the window.
/// </summary>
public sealed class AutoplayUpgradeShopper
{
    private readonly WeaponUpgradeShopView _view;
    private readonly WeaponUpgradeShopPresenter _presenter;
    private readonly WeaponUpgradeProgress _upgradeProgress;
    private readonly PlayerCurrencyWallet _wallet;
    private readonly WeaponLocalizationService _weaponNames;

    public AutoplayUpgradeShopper(WeaponUpgradeShopView view, WeaponUpgradeShopPresenter presenter, WeaponUpgradeProgress upgradeProgress,
        PlayerCurrencyWallet wallet, WeaponLocalizationService weaponNames)
    {
        _view = view;
        _presenter = presenter;
        _upgradeProgress = upgradeProgress;
        _wallet = wallet;
        _weaponNames = weaponNames;
    }

    /// <summary>Whether the balance covers an upgrade of some owned weapon, so the shop is worth the walk.</summary>
    public bool CanAffordAnUpgrade() => FindAffordableTile() != null;

    /// <summary>Buys one upgrade in the open shop and closes it; returns what was bought, or none.</summary>
    public string? BuyOneAndClose()
    {
        string? bought = null;
        if (FindAffordableTile() is { WeaponConfig: { } weapon } tile)
        {
            Press(tile.Button);
            var levelBefore = _upgradeProgress.GetOrCreateState(weapon).Level;
            Press(_view.DetailsView?.BuyButton);
            var level = _upgradeProgress.GetOrCreateState(weapon).Level;
            if (level > levelBefore)
                bought = $"{_weaponNames.GetWeaponName(weapon)} upgrade to level {level}";
        }

        Press(_view.CloseButton);
        return bought;
    }

    private WeaponUpgradeShopItemView? FindAffordableTile()
    {
        foreach (var tile in _presenter.ItemViews)
        {
            if (tile is { IsOwned: true, WeaponConfig: { UpgradeData: { } upgradeData } weapon } &&
                _upgradeProgress.TryGetNextStats(weapon, out _) && _wallet.HasEnough(CurrencyType.LobbySoft, upgradeData.SoftCurrencyPrice))
                return tile;
        }

        return null;
    }

    /// <summary>A press of a button that a player could press: shown and not resting.</summary>
    private static void Press(Button? button)
    {
        if (button is { IsActiveAndEnabled: true } && button.IsInteractable())
            button.OnClick.Invoke();
    }
}
