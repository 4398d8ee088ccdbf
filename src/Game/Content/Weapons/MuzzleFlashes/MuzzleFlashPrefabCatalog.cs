/*
 * Holds the numbers of each weapon's muzzle flash and hands out a prefab for a name. Get passes
 * the name to a NamedPrefabCatalog, which is given this table and MuzzleFlashPrefabFactory.Create
 * to build a prefab from an entry.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Content.Shared;

namespace Game.Content.Weapons.MuzzleFlashes;

/// <summary>The game's muzzle flash templates by name, each built once on first use and then shared.</summary>
public static class MuzzleFlashPrefabCatalog
{
    public const string Pistol = "Pistol";
    public const string Shotgun = "Shotgun";
    public const string Rifle = "Rifle";
    public const string Heavy = "Heavy";

    /// <summary>
    /// Keys compare ordinally, so case matters. SparkCount sets both the burst size and the
    /// particle cap in the factory, so one number changes both. SparkSpeed is the upper end of a
    /// range that starts at half of it: the shotgun's 9 gives sparks between 4.5 and 9, which at
    /// the longest life of 0.11 seconds fly about 1 unit.
    /// </summary>
    private static readonly NamedPrefabCatalog<MuzzleFlashLook> Catalog = new("muzzle flash", new Dictionary<string, MuzzleFlashLook>(StringComparer.Ordinal)
    {
        [Pistol] = new MuzzleFlashLook(Pistol, CoreColor: new Color(1f, 0.9f, 0.55f), SparkColor: new Color(1f, 0.6f, 0.15f),
            CoreSize: 0.32f, SparkCount: 6, SparkSpeed: 7f, ConeAngle: 18f, LightIntensity: 2.5f, LightRange: 4f),
        [Shotgun] = new MuzzleFlashLook(Shotgun, CoreColor: new Color(1f, 0.8f, 0.45f), SparkColor: new Color(1f, 0.45f, 0.1f),
            CoreSize: 0.55f, SparkCount: 16, SparkSpeed: 9f, ConeAngle: 32f, LightIntensity: 4f, LightRange: 5.5f),
        [Rifle] = new MuzzleFlashLook(Rifle, CoreColor: new Color(0.85f, 1f, 1f), SparkColor: new Color(0.3f, 0.85f, 1f),
            CoreSize: 0.28f, SparkCount: 8, SparkSpeed: 12f, ConeAngle: 10f, LightIntensity: 2.5f, LightRange: 4f),
        [Heavy] = new MuzzleFlashLook(Heavy, CoreColor: new Color(1f, 0.6f, 1f), SparkColor: new Color(0.65f, 0.2f, 1f),
            CoreSize: 0.7f, SparkCount: 14, SparkSpeed: 6f, ConeAngle: 26f, LightIntensity: 5f, LightRange: 6f),
    }, MuzzleFlashPrefabFactory.Create);

    /// <summary>Every name <see cref="Get"/> accepts.</summary>
    public static IReadOnlyCollection<string> Names => Catalog.Names;

    /// <exception cref="ArgumentException">No muzzle flash has that name.</exception>
    public static Prefab Get(string name) => Catalog.Get(name);
}
