/*
 * Builds what the equipped slots display from a list in which the position is the slot index and
 * null means that nothing is equipped there. Create makes one entry per position: a filled one
 * takes the weapon's localized name, while an empty one asks the slot index resolver for its type,
 * which gives the label and perhaps a placeholder icon. Texts are looked up during the call, so a
 * language change shows only once the presentations are built again. The shop's presenter also
 * uses GetText for its own status text.
 */
using Game.Infrastructure.Services.WeaponServices;
using Game.Localization;

namespace Game.UI.LobbyScene.WeaponPurchaseShop;

/// <summary>Turns the four equipped weapons into what their slots show, naming empty slots by their type.</summary>
public sealed class WeaponEquippedSlotPresentationFactory
{
    private readonly WeaponLocalizationService _weaponLocalizationService;
    private readonly WeaponCatalog _weaponCatalog;
    private readonly WeaponSlotIndexResolver _slotIndexResolver;
    private readonly ILocalizationService _localizationService;

    public WeaponEquippedSlotPresentationFactory(WeaponLocalizationService weaponLocalizationService, WeaponCatalog weaponCatalog,
        WeaponSlotIndexResolver slotIndexResolver, ILocalizationService localizationService)
    {
        _weaponLocalizationService = weaponLocalizationService;
        _weaponCatalog = weaponCatalog;
        _slotIndexResolver = slotIndexResolver;
        _localizationService = localizationService;
    }

    /// <summary>
    /// The result keeps the count and order of the input, so entry i belongs to slot i; the window
    /// relies on this when it hands entries to its slot views.
    /// </summary>
    public List<WeaponEquippedSlotPresentation> Create(IReadOnlyList<WeaponConfig?> equippedWeapons)
    {
        var presentations = new List<WeaponEquippedSlotPresentation>(equippedWeapons.Count);
        for (var i = 0; i < equippedWeapons.Count; i++)
        {
            presentations.Add(equippedWeapons[i] is { } weapon
                ? new WeaponEquippedSlotPresentation(weapon, _weaponLocalizationService.GetWeaponName(weapon), null)
                : CreateEmptySlotPresentation(i));
        }

        return presentations;
    }

    public WeaponEquippedSlotPresentation CreateEmptySlotPresentation(int slotIndex)
    {
        var weaponType = _slotIndexResolver.GetWeaponTypeBySlotIndex(slotIndex);
        return new WeaponEquippedSlotPresentation(null, BuildEmptySlotLabel(weaponType), GetPlaceholderIcon(weaponType));
    }

    /// <summary>
    /// A type without a case here gets an empty name, so the empty slot's label then begins with
    /// the line break.
    /// </summary>
    public string GetSlotCategoryName(WeaponType weaponType) => weaponType switch
    {
        WeaponType.WeaponType_01 => GetText(WeaponPurchaseShopSlotTextConstants.SlotType01Key, WeaponPurchaseShopSlotTextConstants.SlotType01Fallback),
        WeaponType.WeaponType_02 => GetText(WeaponPurchaseShopSlotTextConstants.SlotType02Key, WeaponPurchaseShopSlotTextConstants.SlotType02Fallback),
        WeaponType.WeaponType_03 => GetText(WeaponPurchaseShopSlotTextConstants.SlotType03Key, WeaponPurchaseShopSlotTextConstants.SlotType03Fallback),
        WeaponType.WeaponType_04 => GetText(WeaponPurchaseShopSlotTextConstants.SlotType04Key, WeaponPurchaseShopSlotTextConstants.SlotType04Fallback),
        _ => string.Empty,
    };

    /// <summary>The silhouette of the type when the catalog has a weapon of it; the weapons' icons are their type's silhouette.</summary>
    public WeaponType? GetPlaceholderIcon(WeaponType weaponType)
    {
        // The scan only finds out whether the catalog has a weapon of this type; the value
        // returned is the argument itself. Null makes the slot view turn its icon invisible.
        foreach (var weapon in _weaponCatalog.WeaponConfigs)
        {
            if (weapon.WeaponType == weaponType)
                return weaponType;
        }

        return null;
    }

    public string GetText(string key, string fallback) => _localizationService.TryGet(key, out var text) ? text : fallback;

    /// <summary>
    /// With no text for either key, WeaponType_01 gives "Pistols" on the first line and "Not
    /// selected" on the second.
    /// </summary>
    private string BuildEmptySlotLabel(WeaponType weaponType) =>
        GetSlotCategoryName(weaponType) + "\n" +
        GetText(WeaponPurchaseShopSlotTextConstants.EmptySlotStatusKey, WeaponPurchaseShopSlotTextConstants.EmptySlotStatusFallback);
}
