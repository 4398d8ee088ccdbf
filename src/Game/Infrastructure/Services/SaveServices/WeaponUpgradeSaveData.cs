namespace Game.Infrastructure.Services.SaveServices;

/// <summary>The number of upgrades bought for one weapon, as kept in the progress record.</summary>
public sealed class WeaponUpgradeSaveData
{
    public WeaponUpgradeSaveData(string weaponId, int level)
    {
        WeaponId = weaponId;
        Level = level;
    }

    public string WeaponId { get; }

    public int Level { get; set; }
}
