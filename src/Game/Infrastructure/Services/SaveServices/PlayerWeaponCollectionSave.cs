using Game.Infrastructure.Services.WeaponServices;

namespace Game.Infrastructure.Services.SaveServices;

/// <summary>
/// Moves the owned and equipped weapons between the progress record and the weapon collection.
/// Loading drops ids the catalog does not know and equipped ids that are not owned or sit in
/// another type's slot; saving rewrites both members and leaves the rest of the record as stored.
/// Ids the catalog does not know stay in the record when it is saved: a weapon whose asset is
/// missing from this build is still the player's once the asset is back.
/// </summary>
public sealed class PlayerWeaponCollectionSave
{
    private readonly IPlayerProgressSave _progressSave;
    private readonly WeaponCatalog _weaponCatalog;
    private readonly WeaponSlotIndexResolver _slotIndexResolver;

    public PlayerWeaponCollectionSave(IPlayerProgressSave progressSave, WeaponCatalog weaponCatalog, WeaponSlotIndexResolver slotIndexResolver)
    {
        _progressSave = progressSave;
        _weaponCatalog = weaponCatalog;
        _slotIndexResolver = slotIndexResolver;
    }

    /// <summary>Fills the set with the stored owned ids and each entry of the array (one per slot) with the stored equipped id or empty.</summary>
    public void Load(OrderedIdSet ownedWeaponIds, string[] equippedWeaponIds)
    {
        var data = _progressSave.Load();
        ownedWeaponIds.Clear();
        foreach (var weaponId in data.OwnedWeaponIds)
        {
            if (!string.IsNullOrWhiteSpace(weaponId) && _weaponCatalog.GetById(weaponId) != null)
                ownedWeaponIds.Add(weaponId);
        }

        for (var slotIndex = 0; slotIndex < equippedWeaponIds.Length; slotIndex++)
        {
            var storedId = slotIndex < data.EquippedWeaponIds.Length ? data.EquippedWeaponIds[slotIndex] : null;
            equippedWeaponIds[slotIndex] = IsEquippedWeaponValidForSlot(storedId, slotIndex, ownedWeaponIds) ? storedId! : string.Empty;
        }
    }

    /// <summary>True when the id is owned, in the catalog, and its weapon's type belongs to the slot.</summary>
    public bool IsEquippedWeaponValidForSlot(string? weaponId, int slotIndex, OrderedIdSet ownedWeaponIds)
    {
        if (string.IsNullOrWhiteSpace(weaponId) || !ownedWeaponIds.Contains(weaponId))
            return false;
        var weapon = _weaponCatalog.GetById(weaponId);
        return weapon != null && _slotIndexResolver.GetSlotIndexByWeaponType(weapon.WeaponType) == slotIndex;
    }

    /// <summary>The id stored for the slot, known to the catalog or not; empty when none.</summary>
    public string GetStoredEquippedId(int slotIndex)
    {
        var stored = _progressSave.Load().EquippedWeaponIds;
        return slotIndex >= 0 && slotIndex < stored.Length ? stored[slotIndex] ?? string.Empty : string.Empty;
    }

    public void Save(OrderedIdSet ownedWeaponIds, IReadOnlyList<string?> equippedWeaponIds)
    {
        var data = _progressSave.Load();
        var owned = new List<string>(ownedWeaponIds);
        foreach (var storedId in data.OwnedWeaponIds)
        {
            if (IsUnknown(storedId) && !owned.Contains(storedId))
                owned.Add(storedId);
        }

        data.OwnedWeaponIds = owned;
        var slots = Math.Min(equippedWeaponIds.Count, data.EquippedWeaponIds.Length);
        for (var slotIndex = 0; slotIndex < slots; slotIndex++)
        {
            var equippedId = equippedWeaponIds[slotIndex];
            if (!string.IsNullOrWhiteSpace(equippedId) || !IsUnknown(data.EquippedWeaponIds[slotIndex]))
                data.EquippedWeaponIds[slotIndex] = equippedId ?? string.Empty;
        }

        _progressSave.Save(data);
    }

    private bool IsUnknown(string? weaponId) => !string.IsNullOrWhiteSpace(weaponId) && _weaponCatalog.GetById(weaponId) == null;
}
