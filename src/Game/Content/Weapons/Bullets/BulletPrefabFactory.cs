/*
 * Turns a BulletLook into a prefab in two stages. Create makes what can be shared, the two
 * materials and the impact effect, and wraps Assemble in a callback that fills in a root object.
 * Assemble then adds the physics parts, the trail, the core and halo children and the spark
 * emitter, and hands the flight numbers to Bullet.
 */
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Game.Player.Shooting.Bullets;
using Game.Scenes;

namespace Game.Content.Weapons.Bullets;

/// <summary>
/// Builds a bullet template from its look: a root on the player-bullet layer with a kinematic
/// rigidbody, a trigger sphere, the <see cref="Bullet"/> and its trail, an unlit glowing core with a
/// see-through halo, and a trickle of glow sparks left behind in the world.
/// </summary>
internal static class BulletPrefabFactory
{
    /// <summary>What the shooter's aim ray may hit: everything but bullets, the first-person weapon and the interface.</summary>
    public static int AimMask =>
        ~((1 << GameLayers.PlayerBullet) | (1 << GameLayers.FirstPersonWeapon) | Physics.IgnoreRaycastLayer | (1 << LayerMask.NameToLayer("UI")));

    public static Prefab Create(BulletLook look)
    {
        // The materials and the impact effect are made outside the callback, so each run of it for
        // this prefab reuses the same ones. Changing a material through one bullet would recolour
        // the others.
        var coreMaterial = new Material($"{look.Name} Core", look.CoreColor) { Unlit = true };
        var haloMaterial = new Material($"{look.Name} Halo", look.GlowColor.WithAlpha(0.35f)) { Unlit = true, Transparent = true };
        var impact = new BulletImpactEffect(BulletImpactPrefabFactory.Create(look.Name, look.CoreColor, look.GlowColor, look.ImpactSparkCount,
            look.ImpactFlashIntensity));
        return new Prefab($"{look.Name} Bullet", root => Assemble(root, look, coreMaterial, haloMaterial, impact));
    }

    private static void Assemble(GameObject root, BulletLook look, Material coreMaterial, Material haloMaterial, BulletImpactEffect impact)
    {
        root.Layer = GameLayers.PlayerBullet;
        // Kinematic, so forces and gravity do not move the bullet; the trigger sphere reports
        // overlaps without pushing what it touches.
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = look.ColliderRadius;
        trigger.IsTrigger = true;

        var trail = root.AddComponent<TrailRenderer>();
        trail.Time = look.TrailTime;
        trail.StartWidth = look.TrailWidth;
        trail.EndWidth = 0f;
        trail.MinVertexDistance = 0.05f;
        trail.BlendMode = EffectBlendMode.Additive;
        // The core colour lasts only for the first quarter, then the trail is pure glow colour
        // while alpha falls from 0.6 to 0.
        trail.Gradient = new ColorGradient(
            (0f, look.CoreColor.WithAlpha(0.9f)),
            (0.25f, look.GlowColor.WithAlpha(0.6f)),
            (1f, look.GlowColor.WithAlpha(0f)));
        // The trail is built switched off and nothing here turns it on; whoever launches the
        // bullet has to.
        trail.Emitting = false;

        Renderer(root, "Core", Primitives.Sphere, coreMaterial, look.CoreScale);
        Renderer(root, "Halo", Primitives.Sphere, haloMaterial, look.CoreScale * look.HaloScale);
        GlowSparks(root, look);

        // Added last, when the rigidbody, trigger, trail and child objects already exist on the
        // root.
        root.AddComponent<Bullet>().Configure(BulletType.Player, look.Speed, look.LifeTime, AimMask, look.VisualEffectSettings, impact);
    }

    /// <summary>
    /// Children do not take the root's layer by themselves here, so it is set again; AimMask leaves
    /// out bullets by that layer.
    /// </summary>
    private static void Renderer(GameObject root, string name, Mesh mesh, Material material, System.Numerics.Vector3 scale)
    {
        var part = new GameObject(name, root.Transform) { Layer = GameLayers.PlayerBullet };
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
    }

    private static void GlowSparks(GameObject root, BulletLook look)
    {
        var sparks = new GameObject("Glow Sparks", root.Transform) { Layer = GameLayers.PlayerBullet }.AddComponent<ParticleSystem>();
        sparks.PlayOnAwake = false;
        sparks.Looping = true;
        sparks.Duration = 1f;
        // Enough for the busiest look: 70 sparks a second living at most 0.25 seconds is about 18
        // alive at once. A rate above 128 could reach the cap.
        sparks.MaxParticles = 32;
        sparks.RateOverTime = look.GlowSparkRate;
        sparks.StartLifetime = new FloatRange(0.12f, 0.25f);
        sparks.StartSpeed = new FloatRange(0.1f, 0.6f);
        sparks.StartSize = new FloatRange(look.GlowSparkSize * 0.6f, look.GlowSparkSize);
        sparks.StartColor = look.GlowColor;
        sparks.StartColorMax = look.CoreColor;
        // World space leaves sparks where they were born, so they form a wake instead of
        // travelling with the bullet.
        sparks.SimulationSpace = ParticleSimulationSpace.World;
        sparks.BlendMode = EffectBlendMode.Additive;
        sparks.SizeOverLifetime = FloatCurve.Linear(1f, 0f);
        sparks.Shape.Type = ParticleShapeType.Sphere;
        // Sparks start within half the collider's radius, 0.14 for the heavy slug's 0.28.
        sparks.Shape.Radius = look.ColliderRadius * 0.5f;
    }
}
