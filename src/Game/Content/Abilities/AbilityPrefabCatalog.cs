using Engine.Core;

namespace Game.Content.Abilities;

/// <summary>
/// The grid objects' templates by the names the grid configuration gives them, each built once on
/// first use and then shared, so every placement of a kind shares one pool.
/// </summary>
public static class AbilityPrefabCatalog
{
    public const string Barricade = "Barricade";
    public const string Landmine = "Landmine";
    public const string AutoTurret = "AutoTurret";

    private static readonly Dictionary<string, Lazy<Prefab>> Prefabs = new(StringComparer.Ordinal)
    {
        [Barricade] = new(BarricadePrefabFactory.Create),
        [Landmine] = new(() => LandminePrefabFactory.Create(LandmineExplosionPrefabFactory.Create())),
        [AutoTurret] = new(AutoTurretPrefabFactory.Create),
    };

    /// <exception cref="ArgumentException">No grid object has that name.</exception>
    public static Prefab Get(string name) =>
        Prefabs.TryGetValue(name, out var prefab)
            ? prefab.Value
            : throw new ArgumentException($"No grid object template is named \"{name}\"; known: {string.Join(", ", Prefabs.Keys)}.", nameof(name));
}
