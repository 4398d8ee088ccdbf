/*
 * Holds compile-time strings: a maximum label, number formats that turn 1.256 into 1 or 1.26, and
 * a text key with its English fallback.
 */
namespace Game.UI.LobbyScene.WeaponUpgradeShop;

/// <summary>The upgrade shop's fixed texts and number formats.</summary>
public static class WeaponUpgradeShopTextConstants
{
    public const string MaxValue = "MAX";
    public const string IntegerValueFormat = "0";
    public const string FireRateValueFormat = "0.00";
    public const string NotOwnedStatusKey = "shop.upgrade.weapon.not_owned";
    public const string NotOwnedStatusFallback = "Not purchased";
}
