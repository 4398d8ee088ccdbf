/*
 * Builds the turret bullet template from a config that supplies damage, speed, lifetime and hit
 * radius. Create only captures the config; Assemble puts the collider, body, visuals and
 * AutoTurretBullet on the root when the prefab is built. The three layer masks sort what the
 * bullet meets into targets, things to ignore and obstacles, and no layer appears in two of them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Game.Abilities.AutoTurrets;
using Game.Scenes;

namespace Game.Content.Abilities;

/// <summary>
/// The turret's bullet: a short glowing cyan bolt with a fading tracer behind it, hurting enemies,
/// flying through the player and the placed abilities, and stopping at walls and the ground.
/// </summary>
internal static class AutoTurretBulletPrefabFactory
{
    private static readonly Color TracerColor = new(0.45f, 0.95f, 1f);

    public static Prefab Create(AutoTurretBulletConfig config) => new("Auto Turret Bullet", root => Assemble(root, config));

    private static void Assemble(GameObject root, AutoTurretBulletConfig config)
    {
        root.Layer = GameLayers.PlayerBullet;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = config.HitRadius;
        trigger.IsTrigger = true;
        var body = root.AddComponent<Rigidbody>();

        // The sphere is stretched along z, 0.42 against 0.09, to read as a bolt pointing forward.
        // It casts no shadow because it stands for light.
        AbilityModelParts.Part(root.Transform, "Bolt", Primitives.Sphere, AbilityMaterials.TracerCore, Vector3.Zero, new Vector3(0.09f, 0.09f, 0.42f))
            .GetComponent<MeshRenderer>()!.CastShadows = false;
        var tracer = root.AddComponent<TrailRenderer>();
        tracer.Time = 0.12f;
        tracer.StartWidth = 0.09f;
        tracer.EndWidth = 0f;
        // Fades to the same cyan at zero alpha, so the tail thins out without shifting colour.
        tracer.Gradient = new ColorGradient(TracerColor, TracerColor.WithAlpha(0f));

        var bullet = root.AddComponent<AutoTurretBullet>();
        bullet.Damage = config.Damage;
        bullet.Speed = config.Speed;
        bullet.Lifetime = config.Lifetime;
        // The same radius as the trigger above, so the two sizes agree.
        bullet.HitRadius = config.HitRadius;
        bullet.Rigidbody = body;
        bullet.Tracer = tracer;
        // Layers are indices, while masks hold one bit per layer, hence the shift.
        bullet.TargetLayerMask = 1 << GameLayers.Enemy;
        bullet.IgnoreLayerMask = (1 << GameLayers.Player) | (1 << GameLayers.Barricade) | (1 << GameLayers.Turret) | (1 << GameLayers.PlayerBullet)
            | (1 << GameLayers.SpawnGrid) | (1 << GameLayers.IgnoreRaycast);
        bullet.ObstacleLayerMask = (1 << GameLayers.Ground) | (1 << GameLayers.Obstacle);
    }
}
