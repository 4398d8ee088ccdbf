using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Infrastructure.Services.StaticDataServices;

namespace Game.Infrastructure.Services.WeaponServices;

/// <summary>
/// The weapons the player owns and the one equipped in each of the four slots, for the whole process.
/// On first use it loads the save, grants the default weapons, fills empty slots with them and saves;
/// afterwards every purchase and equip is saved and announced through <see cref="Changed"/>.
/// An equipped weapon is always owned and sits in its type's slot, and in one slot only. A start
/// slot left empty means the start weapon's asset is missing: that is a configuration error, raised
/// before anything is saved.
/// </summary>
public sealed class PlayerWeaponCollection
{
    public const int StartWeaponSlotIndex = 0;

    private readonly WeaponCatalog _weaponCatalog;
    private readonly WeaponSlotIndexResolver _slotIndexResolver;
    private readonly PlayerWeaponCollectionSave _collectionSave;
    private readonly PlayerCurrencyWallet _currencyWallet;
    private readonly OrderedIdSet _ownedWeaponIds = new();
    private readonly string[] _equippedWeaponIds = new string[WeaponSlotIndexResolver.SlotsCount];
    private bool _isInitialized;

    public PlayerWeaponCollection(
        WeaponCatalog weaponCatalog,
        WeaponSlotIndexResolver slotIndexResolver,
        PlayerWeaponCollectionSave collectionSave,
        PlayerCurrencyWallet currencyWallet)
    {
        _weaponCatalog = weaponCatalog;
        _slotIndexResolver = slotIndexResolver;
        _collectionSave = collectionSave;
        _currencyWallet = currencyWallet;
        Array.Fill(_equippedWeaponIds, string.Empty);
    }

    /// <summary>Raised after every purchase and equip, once the change is saved.</summary>
    public event Action? Changed;

    public int SlotsCount => WeaponSlotIndexResolver.SlotsCount;

    /// <summary>The weapon in the slot; none for an empty slot or a slot outside 0..3.</summary>
    public WeaponConfig? GetEquippedWeapon(int slotIndex)
    {
        EnsureInitialized();
        return _slotIndexResolver.IsValidSlotIndex(slotIndex) ? _weaponCatalog.GetById(_equippedWeaponIds[slotIndex]) : null;
    }

    /// <summary>A new list of four entries in slot order, none for an empty slot.</summary>
    public List<WeaponConfig?> GetEquippedWeapons()
    {
        EnsureInitialized();
        var weapons = new List<WeaponConfig?>(SlotsCount);
        foreach (var weaponId in _equippedWeaponIds)
            weapons.Add(_weaponCatalog.GetById(weaponId));
        return weapons;
    }

    public List<WeaponConfig> GetOwnedWeapons(WeaponType weaponType)
    {
        EnsureInitialized();
        return _weaponCatalog.GetByType(weaponType, owned: true, _ownedWeaponIds);
    }

    public List<WeaponConfig> GetNotOwnedWeapons(WeaponType weaponType)
    {
        EnsureInitialized();
        return _weaponCatalog.GetByType(weaponType, owned: false, _ownedWeaponIds);
    }

    public bool IsOwned(WeaponConfig? weaponConfig)
    {
        EnsureInitialized();
        return IsValid(weaponConfig) && _ownedWeaponIds.Contains(weaponConfig.WeaponId);
    }

    /// <summary>Buys the weapon with lobby currency; it is not equipped.</summary>
    /// <returns>False for an invalid or already owned weapon, or when the balance does not cover the price.</returns>
    public bool TryBuyWeapon(WeaponConfig? weaponConfig)
    {
        EnsureInitialized();
        if (!IsValid(weaponConfig) || _ownedWeaponIds.Contains(weaponConfig.WeaponId))
            return false;
        if (!_currencyWallet.TrySpend(CurrencyType.LobbySoft, weaponConfig.PurchaseSoftCurrencyPrice))
            return false;
        _ownedWeaponIds.Add(weaponConfig.WeaponId);
        SaveAndNotify();
        return true;
    }

    /// <summary>True for an owned weapon whose type is the slot's type, supplied by the caller.</summary>
    public bool CanEquipWeapon(WeaponConfig? weaponConfig, int slotIndex, WeaponType slotWeaponType)
    {
        EnsureInitialized();
        return IsValid(weaponConfig)
            && _slotIndexResolver.IsValidSlotIndex(slotIndex)
            && weaponConfig.WeaponType == slotWeaponType
            && _ownedWeaponIds.Contains(weaponConfig.WeaponId);
    }

    /// <summary>Puts the weapon into the slot, taking it out of any other; re-equipping the same weapon also saves and announces.</summary>
    public bool TryEquipWeapon(WeaponConfig? weaponConfig, int slotIndex, WeaponType slotWeaponType)
    {
        if (!CanEquipWeapon(weaponConfig, slotIndex, slotWeaponType))
            return false;
        ClearWeaponFromOtherSlots(weaponConfig!.WeaponId);
        _equippedWeaponIds[slotIndex] = weaponConfig.WeaponId;
        SaveAndNotify();
        return true;
    }

    private static bool IsValid([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] WeaponConfig? weaponConfig) =>
        weaponConfig != null && !string.IsNullOrWhiteSpace(weaponConfig.WeaponId);

    private void EnsureInitialized()
    {
        if (_isInitialized)
            return;
        _collectionSave.Load(_ownedWeaponIds, _equippedWeaponIds);
        AddDefaultOwnedWeapons();
        RestoreDefaultEquippedWeaponsIfNeeded();
        EnsureStartWeapon();
        _isInitialized = true;
        Save();
    }

    private void AddDefaultOwnedWeapons()
    {
        foreach (var weapon in _weaponCatalog.WeaponConfigs)
        {
            if (weapon.IsOwnedByDefault && !string.IsNullOrWhiteSpace(weapon.WeaponId))
                _ownedWeaponIds.Add(weapon.WeaponId);
        }
    }

    private void RestoreDefaultEquippedWeaponsIfNeeded()
    {
        foreach (var weapon in _weaponCatalog.WeaponConfigs)
        {
            if (!weapon.IsOwnedByDefault || string.IsNullOrWhiteSpace(weapon.WeaponId))
                continue;
            var slotIndex = _slotIndexResolver.GetSlotIndexByWeaponType(weapon.WeaponType);
            if (_slotIndexResolver.IsValidSlotIndex(slotIndex) && string.IsNullOrWhiteSpace(_equippedWeaponIds[slotIndex]))
                _equippedWeaponIds[slotIndex] = weapon.WeaponId;
        }
    }

    private void EnsureStartWeapon()
    {
        if (!string.IsNullOrWhiteSpace(_equippedWeaponIds[StartWeaponSlotIndex]))
            return;
        var storedId = _collectionSave.GetStoredEquippedId(StartWeaponSlotIndex);
        var missing = string.IsNullOrWhiteSpace(storedId)
            ? $"no weapon of type {_slotIndexResolver.GetWeaponTypeBySlotIndex(StartWeaponSlotIndex)} is owned by default"
            : $"the equipped weapon '{storedId}' is not there";
        throw new InvalidOperationException(
            $"Start weapon not found in Resources/{StaticDataService.WeaponConfigsPath}: {missing}.");
    }

    private void ClearWeaponFromOtherSlots(string weaponId)
    {
        for (var slotIndex = 0; slotIndex < _equippedWeaponIds.Length; slotIndex++)
        {
            if (string.Equals(_equippedWeaponIds[slotIndex], weaponId, StringComparison.Ordinal))
                _equippedWeaponIds[slotIndex] = string.Empty;
        }
    }

    private void SaveAndNotify()
    {
        Save();
        Changed?.Invoke();
    }

    private void Save() => _collectionSave.Save(_ownedWeaponIds, _equippedWeaponIds);
}
