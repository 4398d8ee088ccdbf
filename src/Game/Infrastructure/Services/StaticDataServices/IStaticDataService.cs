using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Game.EnemyAI;
using Game.Infrastructure.Services.AbilityServices;
using Game.Infrastructure.Services.CustomizationServices;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Infrastructure.Services.GridLevelServices;
using Game.Infrastructure.Services.WeaponServices;

namespace Game.Infrastructure.Services.StaticDataServices;

/// <summary>
/// The game's configuration assets, loaded once and served by type and key. Every read loads
/// everything first if that has not happened yet.
/// </summary>
public interface IStaticDataService
{
    /// <summary>The template the automatic turrets fire, or none.</summary>
    Prefab? AutoTurretBulletPrefab { get; }

    /// <summary>The wave configuration, loaded on its first request.</summary>
    EnemyWaveConfig EnemyWaveConfig { get; }

    /// <summary>Every weapon, ordered by weapon type.</summary>
    IReadOnlyList<WeaponConfig> WeaponConfigs { get; }

    /// <summary>Every skin, in load order.</summary>
    IReadOnlyList<PlayerSkinConfig> PlayerSkinConfigs { get; }

    /// <exception cref="KeyNotFoundException">The type has no configuration.</exception>
    AbilityConfig GetPlayerAbility(AbilityType abilityType);

    /// <exception cref="KeyNotFoundException">The type has no configuration.</exception>
    EnemyConfig GetEnemyConfig(EnemyType enemyType);

    /// <exception cref="KeyNotFoundException">The type has no definition.</exception>
    GridSpawnDefinition GetGridSpawnDefinition(GridObjectType gridObjectType);

    bool TryGetEnemyConfig(EnemyType enemyType, [NotNullWhen(true)] out EnemyConfig? enemyConfig);

    /// <summary>Loads everything but the wave configuration, once.</summary>
    void LoadAll();
}
