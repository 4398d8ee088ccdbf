/*
 * Caches the game's configuration assets in memory behind typed lookups. Each public read first
 * passes through EnsureLoaded, which runs LoadAll until one run has succeeded, so callers need no
 * explicit load call. LoadAll pulls assets through the resource loader, then shapes them into
 * dictionaries keyed by an enum or into lists, and raises the loaded flag last. The wave
 * configuration is the exception: its own property fetches and caches it on request, after the
 * general load has succeeded.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Game.Abilities.AutoTurrets;
using Game.EnemyAI;
using Game.Infrastructure.Services.AbilityServices;
using Game.Infrastructure.Services.CustomizationServices;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Infrastructure.Services.GridLevelServices;
using Game.Infrastructure.Services.WeaponServices;

namespace Game.Infrastructure.Services.StaticDataServices;

/// <summary>
/// Loads the configuration assets from the packaged asset store once and serves them for the rest
/// of the application's life. A failed load leaves it unloaded, so the next read tries again; two
/// assets with the same key are a configuration error.
/// </summary>
public sealed class StaticDataService : IStaticDataService
{
    public const string PlayerAbilitiesPath = "Player/PlayerAbilities";
    public const string EnemyConfigsPath = "EnemyConfigs";
    public const string GridSpawnConfigPath = "GridSpawnConfig";
    public const string AutoTurretBulletPath = "AutoTurrets/AutoTurretBullet";
    /// <summary>
    /// Also quoted by PlayerWeaponCollection in its missing start weapon error, so that message
    /// follows a change made here.
    /// </summary>
    public const string WeaponConfigsPath = "WeaponShop";
    /// <summary>
    /// Lies under EnemyConfigsPath, but LoadAll asks that folder only for EnemyConfig assets, so
    /// the wave configuration is fetched by its own path.
    /// </summary>
    public const string EnemyWaveConfigPath = "EnemyConfigs/EnemyWaveConfig";
    public const string PlayerSkinConfigsPath = "Customization/Skins";

    private readonly IResourceLoader _resources;
    private Dictionary<AbilityType, AbilityConfig> _playerAbilities = new();
    private Dictionary<EnemyType, EnemyConfig> _enemyConfigs = new();
    private Dictionary<GridObjectType, GridSpawnDefinition> _gridSpawnDefinition = new();
    private List<WeaponConfig> _weaponConfigs = new();
    private List<PlayerSkinConfig> _playerSkinConfigs = new();
    private Prefab? _autoTurretBulletPrefab;
    private EnemyWaveConfig? _enemyWaveConfig;
    /// <summary>
    /// Set only at the end of a complete LoadAll; until then the collections may be empty or partly
    /// filled, which is why reads go through EnsureLoaded.
    /// </summary>
    private bool _isLoaded;

    public StaticDataService()
        : this(new ResourcesFacadeLoader())
    {
    }

    /// <summary>
    /// Takes the asset source from the caller, so the same loading rules can run against a loader
    /// other than the engine's resource store.
    /// </summary>
    internal StaticDataService(IResourceLoader resources)
    {
        _resources = resources;
    }

    public Prefab? AutoTurretBulletPrefab
    {
        get
        {
            EnsureLoaded();
            return _autoTurretBulletPrefab;
        }
    }

    public EnemyWaveConfig EnemyWaveConfig
    {
        get
        {
            EnsureLoaded();
            // A missing asset throws here and leaves the field null, so the next request looks it
            // up again; LoadAll itself succeeds without it.
            _enemyWaveConfig ??= _resources.Load<EnemyWaveConfig>(EnemyWaveConfigPath)
                ?? throw new InvalidOperationException($"EnemyWaveConfig not found in Resources/{EnemyWaveConfigPath}");
            return _enemyWaveConfig;
        }
    }

    public IReadOnlyList<WeaponConfig> WeaponConfigs
    {
        get
        {
            EnsureLoaded();
            // Hands out the cached list itself, not a copy, so all callers share one instance in
            // weapon type order.
            return _weaponConfigs;
        }
    }

    public IReadOnlyList<PlayerSkinConfig> PlayerSkinConfigs
    {
        get
        {
            EnsureLoaded();
            return _playerSkinConfigs;
        }
    }

    public AbilityConfig GetPlayerAbility(AbilityType abilityType)
    {
        EnsureLoaded();
        return _playerAbilities.TryGetValue(abilityType, out var config)
            ? config
            : throw new KeyNotFoundException($"Ability type {abilityType} not found");
    }

    public EnemyConfig GetEnemyConfig(EnemyType enemyType)
    {
        EnsureLoaded();
        return _enemyConfigs.TryGetValue(enemyType, out var config)
            ? config
            : throw new KeyNotFoundException($"Enemy type {enemyType} not found");
    }

    public GridSpawnDefinition GetGridSpawnDefinition(GridObjectType gridObjectType)
    {
        EnsureLoaded();
        return _gridSpawnDefinition.TryGetValue(gridObjectType, out var definition)
            ? definition
            : throw new KeyNotFoundException($"Grid object type {gridObjectType} not found");
    }

    /// <summary>
    /// False means only that the type has no entry; a failure while loading still throws from here.
    /// </summary>
    public bool TryGetEnemyConfig(EnemyType enemyType, [NotNullWhen(true)] out EnemyConfig? enemyConfig)
    {
        EnsureLoaded();
        return _enemyConfigs.TryGetValue(enemyType, out enemyConfig);
    }

    public void LoadAll()
    {
        if (_isLoaded)
            return;

        // An empty result is accepted for abilities and enemies and surfaces later as a failed
        // lookup, whereas an empty weapon or skin list stops the load.
        _playerAbilities = KeyBy(_resources.LoadAll<AbilityConfig>(PlayerAbilitiesPath), static config => config.AbilityType);
        _enemyConfigs = KeyBy(_resources.LoadAll<EnemyConfig>(EnemyConfigsPath), static config => config.EnemyType);
        _gridSpawnDefinition = LoadGridSpawnDefinitions();
        _weaponConfigs = LoadWeaponConfigs();
        // A missing turret asset gives a null prefab instead of an error, so the load carries on.
        _autoTurretBulletPrefab = _resources.Load<AutoTurretBulletConfig>(AutoTurretBulletPath)?.Prefab;
        _playerSkinConfigs = LoadPlayerSkinConfigs();
        _isLoaded = true;
    }

    private void EnsureLoaded()
    {
        if (!_isLoaded)
            LoadAll();
    }

    private Dictionary<GridObjectType, GridSpawnDefinition> LoadGridSpawnDefinitions()
    {
        var config = _resources.Load<GridSpawnConfig>(GridSpawnConfigPath)
            ?? throw new InvalidOperationException($"GridSpawnConfig not found in Resources/{GridSpawnConfigPath}");
        var definitions = new List<GridSpawnDefinition>();
        foreach (var definition in config.Definitions)
        {
            // Null entries are dropped because KeyBy reads the Type of every element.
            if (definition != null)
                definitions.Add(definition);
        }

        return KeyBy(definitions, static definition => definition.Type);
    }

    private List<WeaponConfig> LoadWeaponConfigs()
    {
        // OrderBy is stable, so weapons of equal type keep their load order, which the catalog's
        // first-match lookup and default slot filling depend on.
        var configs = _resources.LoadAll<WeaponConfig>(WeaponConfigsPath)
            .OrderBy(static config => (int)config.WeaponType)
            .ToList();
        return configs.Count > 0
            ? configs
            : throw new InvalidOperationException($"Weapon configs not found in Resources/{WeaponConfigsPath}");
    }

    private List<PlayerSkinConfig> LoadPlayerSkinConfigs()
    {
        var configs = new List<PlayerSkinConfig>(_resources.LoadAll<PlayerSkinConfig>(PlayerSkinConfigsPath));
        return configs.Count > 0
            ? configs
            : throw new InvalidOperationException($"Player skin configs not found in Resources/{PlayerSkinConfigsPath}");
    }

    private static Dictionary<TKey, TValue> KeyBy<TKey, TValue>(IEnumerable<TValue> values, Func<TValue, TKey> key)
        where TKey : notnull
    {
        var map = new Dictionary<TKey, TValue>();
        // Add throws ArgumentException on a repeated key, where the indexer would silently keep
        // the last: two enemy configs with one EnemyType abort LoadAll before the flag is set.
        foreach (var value in values)
            map.Add(key(value), value);
        return map;
    }
}
