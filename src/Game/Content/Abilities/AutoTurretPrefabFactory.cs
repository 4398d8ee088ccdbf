/*
 * Builds the turret template: colliders and a navigation obstacle on the root, a fixed base, and a
 * separate head that carries the barrels and muzzle. Assemble creates the head first because the
 * rotator needs its transform, and the shooter and flash need the muzzle point inside it. Since
 * the muzzle is a child of the head, turning the head also aims the bullet spawn point and moves
 * the flash. The AutoTurret component comes last and receives the finished parts.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Navigation.Carving;
using Engine.Physics;
using Engine.Rendering;
using Game.Abilities.AutoTurrets;
using Game.Content.Enemies;
using Game.Infrastructure.Services.GridLevelServices;
using Game.Scenes;

namespace Game.Content.Abilities;

/// <summary>
/// The automatic turret: a squat steel base with hazard bands, and on it a head that turns about
/// the vertical axis with twin barrels, a glowing sensor and a muzzle that flashes with each shot.
/// It blocks enemy paths like a barricade, so enemies that cannot pass it tear it down.
/// </summary>
internal static class AutoTurretPrefabFactory
{
    public const float HitPoints = 40f;
    public const float AttackRadius = 9f;
    public const float FireDelay = 0.32f;
    private const float HeadHeight = 0.95f;
    private static readonly Vector3 BodySize = new(0.9f, 1.25f, 0.9f);

    public static Prefab Create() => new("Auto Turret", Assemble);

    private static void Assemble(GameObject root)
    {
        // Set before any model piece is made, because the pieces copy their parent's layer.
        root.Layer = GameLayers.Turret;
        root.AddComponent<GridSpawnableObject>();
        var body = root.AddComponent<BoxCollider>();
        body.Size = BodySize;
        // Raised by half the height, so the box stands on the ground, from y = 0 to 1.25, instead
        // of being sunk halfway into it.
        body.Center = new Vector3(0f, BodySize.Y * 0.5f, 0f);
        var reach = root.AddComponent<BoxCollider>();
        // The margin is added on both sides but not upwards: 0.9 + 2 * 0.9 = 2.7 wide and deep,
        // still 1.25 high. It is the barricade's margin, so changing that constant moves the reach
        // of both.
        reach.Size = BodySize + new Vector3(BarricadePrefabFactory.ReachMargin * 2f, 0f, BarricadePrefabFactory.ReachMargin * 2f);
        reach.Center = body.Center;
        reach.IsTrigger = true;
        var obstacle = root.AddComponent<NavMeshObstacle>();
        // Carves with the solid body's size, not the reach box. Enemies stopped at the edge of the
        // hole are then still inside the trigger and can attack.
        obstacle.Size = BodySize;
        obstacle.Center = body.Center;
        obstacle.CarveOnlyStationary = true;
        obstacle.Carving = true;

        BuildBase(root.Transform);
        var head = AbilityModelParts.Group(root.Transform, "Turret Head", new Vector3(0f, HeadHeight, 0f));
        var muzzle = BuildHead(head);

        var rotator = root.AddComponent<AutoTurretRotator>();
        rotator.TurretHead = head;
        var finder = root.AddComponent<AutoTurretTargetFinder>();
        finder.AttackRadius = AttackRadius;
        // Only the enemy layer is searched, so the turret does not pick the player or other placed
        // abilities.
        finder.TargetLayerMask = 1 << GameLayers.Enemy;
        var shooter = root.AddComponent<AutoTurretShooter>();
        shooter.BulletSpawnPoint = muzzle;
        shooter.DelayToShoot = FireDelay;

        var turret = root.AddComponent<AutoTurret>();
        turret.Rotator = rotator;
        turret.TargetFinder = finder;
        turret.Shooter = shooter;
        // The flash hangs from the muzzle that BuildHead returned, so it must be built after the
        // head.
        turret.MuzzleFlash = BuildMuzzleFlash(muzzle);
        turret.AttackCollider = reach;
        turret.StartHealth = HitPoints;
        // The anchor is a child of the root and not of the head, so the health bar does not swing
        // round as the turret aims. At 1.85 it is 0.6 above the body box.
        turret.HealthView = EnemyHealthBarFactory.Build(AbilityModelParts.Group(root.Transform, "Health Bar Anchor", new Vector3(0f, 1.85f, 0f)));
    }

    private static void BuildBase(Transform root)
    {
        AbilityModelParts.Part(root, "Base Plate", Primitives.Cylinder, AbilityMaterials.DarkSteel, new Vector3(0f, 0.06f, 0f), new Vector3(0.95f, 0.06f, 0.95f));
        AbilityModelParts.Part(root, "Base Column", Primitives.Cylinder, AbilityMaterials.TurretBody, new Vector3(0f, 0.42f, 0f), new Vector3(0.55f, 0.32f, 0.55f));
        AbilityModelParts.Part(root, "Hazard Band", Primitives.Cylinder, AbilityMaterials.Hazard, new Vector3(0f, 0.2f, 0f), new Vector3(0.6f, 0.05f, 0.6f));
        for (var i = 0; i < 3; i++)
        {
            var yaw = i * 120f;
            // Turns +z about the vertical axis to get the way each leg points. For i = 1 the yaw
            // is 120 degrees and the direction about (0.87, 0, -0.5), which puts the leg near
            // (0.36, 0.1, -0.21). The radians are for the quaternion; Part takes the same yaw in
            // degrees, so the leg's long z side points outwards.
            var direction = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
            AbilityModelParts.Part(root, "Leg", Primitives.Cube, AbilityMaterials.Steel, direction * 0.42f + new Vector3(0f, 0.1f, 0f),
                new Vector3(0.12f, 0.16f, 0.4f), new Vector3(0f, yaw, 0f));
        }

        AbilityModelParts.Part(root, "Bearing", Primitives.Cylinder, AbilityMaterials.DarkSteel, new Vector3(0f, 0.78f, 0f), new Vector3(0.42f, 0.06f, 0.42f));
    }

    /// <summary>The turning head, facing +z; answers the muzzle point bullets leave from.</summary>
    private static Transform BuildHead(Transform head)
    {
        AbilityModelParts.Part(head, "Head Body", Primitives.Cube, AbilityMaterials.TurretBody, new Vector3(0f, 0.05f, 0f), new Vector3(0.5f, 0.32f, 0.6f));
        AbilityModelParts.Part(head, "Head Top", Primitives.Cube, AbilityMaterials.Steel, new Vector3(0f, 0.24f, -0.05f), new Vector3(0.4f, 0.08f, 0.45f));
        AbilityModelParts.Part(head, "Sensor", Primitives.Sphere, AbilityMaterials.TurretAccent, new Vector3(0f, 0.1f, 0.31f), new Vector3(0.14f));
        // Mirrors one barrel and its tip to x = -0.12 and 0.12. The 90 degree turn about x lays
        // the upright cylinders along z, the way the head faces.
        foreach (var side in new[] { -1f, 1f })
        {
            AbilityModelParts.Part(head, "Barrel", Primitives.Cylinder, AbilityMaterials.DarkSteel, new Vector3(side * 0.12f, -0.02f, 0.5f),
                new Vector3(0.07f, 0.25f, 0.07f), new Vector3(90f, 0f, 0f));
            AbilityModelParts.Part(head, "Barrel Tip", Primitives.Cylinder, AbilityMaterials.TurretAccent, new Vector3(side * 0.12f, -0.02f, 0.74f),
                new Vector3(0.08f, 0.02f, 0.08f), new Vector3(90f, 0f, 0f));
        }

        // Lies midway between the barrels at their height and at z = 0.8, just past the tips
        // centred on 0.74, so bullets appear in front of the model. Above the ground that is 0.95
        // - 0.02 = 0.93.
        return AbilityModelParts.Group(head, "Muzzle", new Vector3(0f, -0.02f, 0.8f));
    }

    private static AutoTurretMuzzleFlash BuildMuzzleFlash(Transform muzzle)
    {
        var glow = AbilityModelParts.Part(muzzle, "Muzzle Glow", Primitives.Sphere, AbilityMaterials.MuzzleGlow, Vector3.Zero, new Vector3(0.34f, 0.2f, 0.3f));
        glow.GetComponent<MeshRenderer>()!.CastShadows = false;
        // Glow and light both start off and the flash does not play on enable, so a newly placed
        // turret stays dark until the flash is played.
        glow.SetActive(false);
        var light = muzzle.GameObject.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Enabled = false;
        var flash = muzzle.GameObject.AddComponent<LightFlash>();
        flash.PlayOnEnable = false;
        flash.Color = new Color(0.5f, 0.95f, 1f);
        flash.Intensity = 2.5f;
        flash.Range = 3.5f;
        // At 0.07 seconds the flash ends well within the 0.32 between shots, so each shot gives a
        // separate blink.
        flash.Duration = 0.07f;

        var muzzleFlash = muzzle.GameObject.AddComponent<AutoTurretMuzzleFlash>();
        muzzleFlash.Glow = glow;
        muzzleFlash.Flash = flash;
        return muzzleFlash;
    }
}
