/*
 * Loads the real configuration from the default resource folder, so these tests fail when an asset
 * is missing or wrong, not only when code changes. Each test reads through its own static data
 * service, whose lookups by type throw for a missing key, and then checks the values a lookup
 * alone would not prove.
 */
using Engine.Resources;
using Game.EnemyAI;
using Game.Infrastructure.Services.AbilityServices;
using Game.Infrastructure.Services.GridLevelServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Infrastructure.Services.WeaponServices;

namespace Game.Tests.Infrastructure.Services.StaticDataServices;

/// <summary>The configuration the game ships with loads and covers every key the game asks for.</summary>
public class ShippedConfigurationTests
{
    private readonly StaticDataService _service = new(new CountingResourceLoader(new ResourceStore(ResourceStore.DefaultRootFolder)));

    [Fact]
    public void EveryAbilityEnemyAndGridObjectTypeHasItsConfiguration()
    {
        _service.LoadAll();

        // The types are listed by hand, here and in the two loops below, so a new enumeration
        // member is covered only once it is added to its list.
        foreach (var abilityType in new[] { AbilityType.Barricade, AbilityType.Landmine, AbilityType.AutoTurret })
        {
            Assert.Equal(abilityType, _service.GetPlayerAbility(abilityType).AbilityType);
            Assert.NotNull(_service.GetPlayerAbility(abilityType).AbilityViewPrefab);
        }
        foreach (var enemyType in new[] { EnemyType.Regular, EnemyType.Strong, EnemyType.Speedster, EnemyType.Boss })
            Assert.Equal(enemyType, _service.GetEnemyConfig(enemyType).EnemyType);
        foreach (var gridObjectType in new[] { GridObjectType.AutoTurret, GridObjectType.Barricade, GridObjectType.Landmine })
        {
            Assert.Equal(gridObjectType, _service.GetGridSpawnDefinition(gridObjectType).Type);
            Assert.NotNull(_service.GetGridSpawnDefinition(gridObjectType).Prefab);
        }

        Assert.NotNull(_service.AutoTurretBulletPrefab);
    }

    [Fact]
    public void WeaponsHaveUniqueIdsAndADefaultPistol()
    {
        // No LoadAll call is needed first: reading the property loads everything.
        var weapons = _service.WeaponConfigs;

        Assert.Equal(weapons.Count, weapons.Select(weapon => weapon.WeaponId).Distinct().Count());
        Assert.Contains(weapons, weapon => weapon.IsOwnedByDefault && weapon.WeaponType == WeaponType.WeaponType_01);
        Assert.DoesNotContain(weapons, weapon => string.IsNullOrWhiteSpace(weapon.WeaponId) || weapon.WeaponType == WeaponType.Unknown);
    }

    [Fact]
    public void SkinsHaveUniqueIdsAndTheWaveConfigurationHasADifficulty()
    {
        var skins = _service.PlayerSkinConfigs;

        Assert.Equal(skins.Count, skins.Select(skin => skin.SkinId).Distinct().Count());
        // The wave configuration is loaded apart from the rest, on this first request. Its
        // difficulty may be null, and so may single weights, hence the null-tolerant check below.
        Assert.NotNull(_service.EnemyWaveConfig.BaseDifficulty);
        Assert.Contains(_service.EnemyWaveConfig.BaseDifficulty!.EnemyWeights, weight => weight?.EnemyType == EnemyType.Regular);
    }
}
