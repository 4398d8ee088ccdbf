/*
 * Pairs the purchase shop's localization keys with English texts. The presentation factory's
 * GetText takes a key and its fallback together and returns the fallback when the lookup fails, so
 * the two constants of a pair should change together.
 */
namespace Game.UI.LobbyScene.WeaponPurchaseShop;

/// <summary>The purchase shop's text keys with the English texts used when a key has no text.</summary>
public static class WeaponPurchaseShopSlotTextConstants
{
    public const string EmptySlotStatusKey = "shop.purchase.slot.empty";
    public const string EmptySlotStatusFallback = "Not selected";
    /// <summary>
    /// The number matches the WeaponType member in GetSlotCategoryName, so 01 serves WeaponType_01.
    /// </summary>
    public const string SlotType01Key = "shop.purchase.slot.type.pistol";
    public const string SlotType01Fallback = "Pistols";
    public const string SlotType02Key = "shop.purchase.slot.type.shotgun";
    public const string SlotType02Fallback = "Shotguns";
    public const string SlotType03Key = "shop.purchase.slot.type.rifle";
    public const string SlotType03Fallback = "Rifles";
    public const string SlotType04Key = "shop.purchase.slot.type.heavy";
    public const string SlotType04Fallback = "Heavy";
    public const string EquippedStatusKey = "shop.purchase.weapon.equipped";
    public const string EquippedStatusFallback = "Selected";
}
