/*
 * Holds owned ids and one selected id per category in memory, filled by EnsureInitialized, which
 * the public methods call before they read or change either. Selections are kept as ids and
 * resolved through the catalog on each read, so callers get the config currently loaded. A
 * purchase passes the wallet first, then updates both collections; SaveAndNotify then writes the
 * save before raising Changed, so handlers read the new state.
 */
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.SaveServices;

namespace Game.Infrastructure.Services.CustomizationServices;

/// <summary>
/// The skins the player owns and the one selected per category. Buying spends lobby currency and
/// selects the skin; every change is saved and announced. Loads from the progress record on first use,
/// owning the default skins and selecting the first owned skin of a category without a valid choice.
/// </summary>
public sealed class PlayerSkinCollection
{
    private static readonly PlayerSkinCategory[] Categories = [PlayerSkinCategory.Body, PlayerSkinCategory.Face, PlayerSkinCategory.Item];

    private readonly PlayerSkinCatalog _skinCatalog;
    private readonly PlayerSkinCollectionSave _collectionSave;
    private readonly PlayerCurrencyWallet _currencyWallet;
    private readonly OrderedIdSet _ownedSkinIds = new();
    private readonly Dictionary<PlayerSkinCategory, string> _selectedSkinIds = new();
    private bool _isInitialized;

    public PlayerSkinCollection(PlayerSkinCatalog skinCatalog, PlayerSkinCollectionSave collectionSave, PlayerCurrencyWallet currencyWallet)
    {
        _skinCatalog = skinCatalog;
        _collectionSave = collectionSave;
        _currencyWallet = currencyWallet;
    }

    public event Action? Changed;

    public PlayerSkinConfig? GetSelectedSkin(PlayerSkinCategory category)
    {
        EnsureInitialized();
        // Null when the category has no selection or the catalog has no skin with the stored id.
        return _selectedSkinIds.TryGetValue(category, out var skinId) ? _skinCatalog.GetById(skinId) : null;
    }

    public PlayerSkinConfig? GetSelectedBodySkin() => GetSelectedSkin(PlayerSkinCategory.Body);

    public PlayerSkinConfig? GetSelectedFaceSkin() => GetSelectedSkin(PlayerSkinCategory.Face);

    public PlayerSkinConfig? GetSelectedItemSkin() => GetSelectedSkin(PlayerSkinCategory.Item);

    public List<PlayerSkinConfig> GetSkins(PlayerSkinCategory category)
    {
        EnsureInitialized();
        return _skinCatalog.GetByCategory(category);
    }

    public bool IsOwned(PlayerSkinConfig? skinConfig)
    {
        EnsureInitialized();
        return IsValid(skinConfig) && _ownedSkinIds.Contains(skinConfig!.SkinId);
    }

    public bool IsSelected(PlayerSkinConfig? skinConfig)
    {
        EnsureInitialized();
        return IsValid(skinConfig) && _selectedSkinIds.TryGetValue(skinConfig!.Category, out var selected) && selected == skinConfig.SkinId;
    }

    public bool TryBuyAndSelect(PlayerSkinConfig? skinConfig)
    {
        EnsureInitialized();
        if (!IsValid(skinConfig))
            return false;
        // An owned skin is not charged again: the call becomes a plain selection and returns false
        // if the skin is already selected.
        if (_ownedSkinIds.Contains(skinConfig!.SkinId))
            return TrySelect(skinConfig);
        // Payment is the last check, so a refusal leaves ownership and selection as they were:
        // with 250 in the wallet and a price of 300, nothing is taken. A price of 0 or less
        // succeeds without changing the balance.
        if (!_currencyWallet.TrySpend(CurrencyType.LobbySoft, skinConfig.Price))
            return false;
        _ownedSkinIds.Add(skinConfig.SkinId);
        _selectedSkinIds[skinConfig.Category] = skinConfig.SkinId;
        SaveAndNotify();
        return true;
    }

    public bool TrySelect(PlayerSkinConfig? skinConfig)
    {
        EnsureInitialized();
        // Choosing the current skin again returns false, which spares a save and a Changed that
        // would refresh listeners for nothing.
        if (!IsValid(skinConfig) || !_ownedSkinIds.Contains(skinConfig!.SkinId) || IsSelected(skinConfig))
            return false;
        _selectedSkinIds[skinConfig.Category] = skinConfig.SkinId;
        SaveAndNotify();
        return true;
    }

    private static bool IsValid(PlayerSkinConfig? skinConfig) => skinConfig != null && !string.IsNullOrWhiteSpace(skinConfig.SkinId);

    private void SaveAndNotify()
    {
        _collectionSave.Save(_ownedSkinIds, _selectedSkinIds);
        Changed?.Invoke();
    }

    private void EnsureInitialized()
    {
        if (_isInitialized)
            return;
        // The order matters: saved ids come first, default skins are added to them, and only then
        // are selections checked, because the fallback picks from owned skins alone.
        _collectionSave.Load(_ownedSkinIds, _selectedSkinIds);
        foreach (var skin in _skinCatalog.SkinConfigs)
        {
            if (skin.IsOwnedByDefault && !string.IsNullOrWhiteSpace(skin.SkinId))
                _ownedSkinIds.Add(skin.SkinId);
        }

        foreach (var category in Categories)
            RestoreDefaultSelectedSkinIfNeeded(category);
        // Set only after loading and restoring, so if either throws, the next call tries again.
        // The save below stores the filled-in defaults without raising Changed.
        _isInitialized = true;
        _collectionSave.Save(_ownedSkinIds, _selectedSkinIds);
    }

    private void RestoreDefaultSelectedSkinIfNeeded(PlayerSkinCategory category)
    {
        // A stored choice stands only while its id is owned. Otherwise the first owned skin in
        // catalog order wins, so an owned default comes before a bought skin; if none is owned,
        // nothing is written.
        if (_selectedSkinIds.TryGetValue(category, out var selected) && !string.IsNullOrWhiteSpace(selected) && _ownedSkinIds.Contains(selected))
            return;
        foreach (var skin in _skinCatalog.GetByCategory(category))
        {
            if (_ownedSkinIds.Contains(skin.SkinId))
            {
                _selectedSkinIds[category] = skin.SkinId;
                return;
            }
        }
    }
}
