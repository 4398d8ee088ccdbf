using Engine.Core;
using Game.Content.Shared;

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

    private static readonly NamedPrefabCatalog<Func<Prefab>> Catalog = new("grid object", new Dictionary<string, Func<Prefab>>(StringComparer.Ordinal)
    {
        [Barricade] = BarricadePrefabFactory.Create,
        [Landmine] = () => LandminePrefabFactory.Create(LandmineExplosionPrefabFactory.Create()),
        [AutoTurret] = AutoTurretPrefabFactory.Create,
    }, static build => build());

    /// <exception cref="ArgumentException">No grid object has that name.</exception>
    public static Prefab Get(string name) => Catalog.Get(name);
}
