namespace Game.UI.LobbyScene.WeaponUpgradeShop;

/// <summary>The upgrade shop's tabs.</summary>
public enum WeaponUpgradeShopTab
{
    Weapons = 0,
    Equipment = 1,
}
