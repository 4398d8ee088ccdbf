using Game.Infrastructure.Services.SaveServices;
using Game.Infrastructure.Services.StaticDataServices;

namespace Game.Infrastructure.Services.WeaponServices;

/// <summary>Every weapon of the game, in catalog order (by weapon type, then load order).</summary>
public sealed class WeaponCatalog
{
    private readonly IStaticDataService _staticDataService;

    public WeaponCatalog(IStaticDataService staticDataService)
    {
        _staticDataService = staticDataService;
    }

    public IReadOnlyList<WeaponConfig> WeaponConfigs => _staticDataService.WeaponConfigs;

    /// <summary>The first weapon with exactly this id, or none (always none for a blank id).</summary>
    public WeaponConfig? GetById(string? weaponId)
    {
        if (string.IsNullOrWhiteSpace(weaponId))
            return null;
        foreach (var config in WeaponConfigs)
        {
            if (string.Equals(config.WeaponId, weaponId, StringComparison.Ordinal))
                return config;
        }

        return null;
    }

    /// <summary>A new list, in catalog order, of the weapons of the type that are owned (or not owned).</summary>
    public List<WeaponConfig> GetByType(WeaponType weaponType, bool owned, OrderedIdSet ownedWeaponIds)
    {
        var result = new List<WeaponConfig>();
        foreach (var config in WeaponConfigs)
        {
            if (config.WeaponType == weaponType && ownedWeaponIds.Contains(config.WeaponId) == owned)
                result.Add(config);
        }

        return result;
    }
}
