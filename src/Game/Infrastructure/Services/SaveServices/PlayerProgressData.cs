namespace Game.Infrastructure.Services.SaveServices;

/// <summary>
/// Everything that outlives a launch: lobby currency, owned and equipped weapons, upgrade levels,
/// owned and selected skins and the best wave. Readers get a fresh copy from the save; writers
/// load, change their own members and save, so they never overwrite each other's members.
/// </summary>
public sealed class PlayerProgressData
{
    public const int DefaultWeaponSlotsCount = 4;
    public const int NotFoundIndex = -1;

    public List<WeaponUpgradeSaveData?> WeaponUpgradeStates { get; set; } = new();

    public List<string> OwnedWeaponIds { get; set; } = new();

    public List<string> OwnedSkinIds { get; set; } = new();

    /// <summary>The weapon id equipped in each slot; an empty entry is an empty slot.</summary>
    public string[] EquippedWeaponIds { get; set; } = CreateEmptyWeaponSlots();

    /// <summary>Kept equal to <see cref="SelectedBodySkinId"/>; read only when the body skin is blank.</summary>
    public string SelectedSkinId { get; set; } = string.Empty;

    public string SelectedBodySkinId { get; set; } = string.Empty;

    public string SelectedFaceSkinId { get; set; } = string.Empty;

    public string SelectedItemSkinId { get; set; } = string.Empty;

    public int MaxReachedWaveNumber { get; set; }

    public int LobbySoftCurrency { get; set; }

    /// <summary>
    /// Repairs what a stored or edited record may lack: missing lists, a blank body skin (taken from
    /// the older single skin member), a slot array of the wrong length (replaced by empty slots) and
    /// a negative best wave. The lobby currency is left to the wallet, which clamps it when reading.
    /// </summary>
    public void EnsureValid()
    {
        OwnedWeaponIds ??= new List<string>();
        WeaponUpgradeStates ??= new List<WeaponUpgradeSaveData?>();
        OwnedSkinIds ??= new List<string>();
        if (string.IsNullOrWhiteSpace(SelectedBodySkinId))
            SelectedBodySkinId = SelectedSkinId;
        if (EquippedWeaponIds is not { Length: DefaultWeaponSlotsCount })
            EquippedWeaponIds = CreateEmptyWeaponSlots();
        if (MaxReachedWaveNumber < 0)
            MaxReachedWaveNumber = 0;
    }

    /// <summary>The index of the first entry for the weapon (exact id), or <see cref="NotFoundIndex"/>.</summary>
    public int FindWeaponUpgradeStateIndex(string? weaponId)
    {
        if (string.IsNullOrWhiteSpace(weaponId))
            return NotFoundIndex;
        for (var i = 0; i < WeaponUpgradeStates.Count; i++)
        {
            if (WeaponUpgradeStates[i] is { } state && string.Equals(state.WeaponId, weaponId, StringComparison.Ordinal))
                return i;
        }

        return NotFoundIndex;
    }

    public int GetWeaponUpgradeLevel(string? weaponId)
    {
        var index = FindWeaponUpgradeStateIndex(weaponId);
        return index == NotFoundIndex ? 0 : WeaponUpgradeStates[index]!.Level;
    }

    /// <summary>Overwrites the weapon's first entry, or appends one; a blank id changes nothing.</summary>
    public void SetWeaponUpgradeLevel(string? weaponId, int level)
    {
        if (string.IsNullOrWhiteSpace(weaponId))
            return;
        var index = FindWeaponUpgradeStateIndex(weaponId);
        if (index == NotFoundIndex)
            WeaponUpgradeStates.Add(new WeaponUpgradeSaveData(weaponId, level));
        else
            WeaponUpgradeStates[index]!.Level = level;
    }

    internal static string[] CreateEmptyWeaponSlots()
    {
        var slots = new string[DefaultWeaponSlotsCount];
        Array.Fill(slots, string.Empty);
        return slots;
    }
}
