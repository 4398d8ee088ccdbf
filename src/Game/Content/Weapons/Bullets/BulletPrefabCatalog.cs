/*
 * Holds the tuning numbers of the player's bullets and hands out a prefab for a name. Get passes
 * the name to a NamedPrefabCatalog, which is given the table of looks and
 * BulletPrefabFactory.Create as the step that turns a look into a prefab. The table itself only
 * records numbers, so a new bullet needs a name constant and an entry under that name.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Shared;
using Game.Player.Shooting.Bullets;

namespace Game.Content.Weapons.Bullets;

/// <summary>
/// The game's bullet templates by name, each built once on first use and then shared, so every
/// weapon naming the same bullet shares one pool: a bright pistol bolt, a short shotgun pellet, a
/// long fast rifle tracer and a slow, big heavy plasma slug.
/// </summary>
public static class BulletPrefabCatalog
{
    /// <summary>
    /// Each name is both the table key and the look's Name, which the factory puts into the names
    /// of the materials and the prefab. A constant is copied into assemblies that use it, so they
    /// must be rebuilt when its text changes.
    /// </summary>
    public const string PistolBolt = "PistolBolt";
    public const string ShotgunPellet = "ShotgunPellet";
    public const string RifleTracer = "RifleTracer";
    public const string HeavyPlasma = "HeavyPlasma";

    /// <summary>
    /// Keys compare ordinally, so case matters: "pistolbolt" does not match PistolBolt. Speed times
    /// LifeTime gives the reach at constant speed: 32 * 0.9 = 28.8 units for the pellet and 60 *
    /// 1.8 = 108 for the tracer, so changing either number changes how far a bullet gets. HaloScale
    /// is a factor on CoreScale, not a size: the pistol's 2 makes a halo 0.28 wide and 0.68 long.
    /// </summary>
    private static readonly NamedPrefabCatalog<BulletLook> Catalog = new("bullet", new Dictionary<string, BulletLook>(StringComparer.Ordinal)
    {
        [PistolBolt] = new BulletLook(PistolBolt, Speed: 38f, LifeTime: 2.6f, ColliderRadius: 0.12f,
            CoreColor: new Color(1f, 0.95f, 0.55f), GlowColor: new Color(1f, 0.6f, 0.12f),
            CoreScale: new Vector3(0.14f, 0.14f, 0.34f), HaloScale: 2f, TrailTime: 0.2f, TrailWidth: 0.15f,
            GlowSparkRate: 40f, GlowSparkSize: 0.07f,
            VisualEffectSettings: new BulletVisualEffectSettings(Color.White, 2.5f, 1.3f, 1f),
            ImpactSparkCount: 10, ImpactFlashIntensity: 2f),
        [ShotgunPellet] = new BulletLook(ShotgunPellet, Speed: 32f, LifeTime: 0.9f, ColliderRadius: 0.1f,
            CoreColor: new Color(1f, 0.78f, 0.4f), GlowColor: new Color(1f, 0.42f, 0.08f),
            CoreScale: new Vector3(0.11f, 0.11f, 0.2f), HaloScale: 1.8f, TrailTime: 0.1f, TrailWidth: 0.1f,
            GlowSparkRate: 20f, GlowSparkSize: 0.05f,
            VisualEffectSettings: new BulletVisualEffectSettings(Color.White, 2f, 1.2f, 1f),
            ImpactSparkCount: 6, ImpactFlashIntensity: 1.2f),
        [RifleTracer] = new BulletLook(RifleTracer, Speed: 60f, LifeTime: 1.8f, ColliderRadius: 0.1f,
            CoreColor: new Color(0.85f, 1f, 1f), GlowColor: new Color(0.25f, 0.85f, 1f),
            CoreScale: new Vector3(0.07f, 0.07f, 0.9f), HaloScale: 1.7f, TrailTime: 0.22f, TrailWidth: 0.08f,
            GlowSparkRate: 25f, GlowSparkSize: 0.05f,
            VisualEffectSettings: new BulletVisualEffectSettings(new Color(0.9f, 1f, 1f), 3f, 1.5f, 1f),
            ImpactSparkCount: 12, ImpactFlashIntensity: 2.2f),
        [HeavyPlasma] = new BulletLook(HeavyPlasma, Speed: 25f, LifeTime: 3.5f, ColliderRadius: 0.28f,
            CoreColor: new Color(1f, 0.6f, 1f), GlowColor: new Color(0.65f, 0.15f, 1f),
            CoreScale: new Vector3(0.36f, 0.36f, 0.36f), HaloScale: 1.9f, TrailTime: 0.35f, TrailWidth: 0.36f,
            GlowSparkRate: 70f, GlowSparkSize: 0.16f,
            VisualEffectSettings: new BulletVisualEffectSettings(new Color(1f, 0.85f, 1f), 3.5f, 1.5f, 1.2f),
            ImpactSparkCount: 22, ImpactFlashIntensity: 4f),
    }, BulletPrefabFactory.Create);

    /// <summary>Every name <see cref="Get"/> accepts.</summary>
    public static IReadOnlyCollection<string> Names => Catalog.Names;

    /// <exception cref="ArgumentException">No bullet has that name.</exception>
    public static Prefab Get(string name) => Catalog.Get(name);
}
