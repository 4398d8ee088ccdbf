/*
 * Builds the landmine template: a trigger sphere and body on the root, the visible disc under its
 * own group, and the blinker and Landmine components that use them. The explosion prefab is passed
 * in through Create and only stored on the mine, not built here. TriggerRadius decides how close
 * an enemy must come, while the much larger BlastRadius decides how far the damage reaches.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Abilities.Landmines;
using Game.Infrastructure.Services.GridLevelServices;
using Game.Scenes;

namespace Game.Content.Abilities;

/// <summary>
/// The landmine: a low olive disc with a pressure plate, hazard notches and a blinking red light,
/// lying in a trigger that enemies set off. It sits on the layer that rays ignore, so a mine never
/// hides the grid from the next placement.
/// </summary>
internal static class LandminePrefabFactory
{
    public const float Damage = 9f;
    /// <summary>
    /// Also sets the end radius of the explosion's shock ring, so the picture and the damage change
    /// together.
    /// </summary>
    public const float BlastRadius = 2.6f;
    public const float TriggerRadius = 0.55f;

    public static Prefab Create(Prefab explosion) => new("Landmine", root => Assemble(root, explosion));

    private static void Assemble(GameObject root, Prefab explosion)
    {
        root.Layer = GameLayers.IgnoreRaycast;
        root.AddComponent<GridSpawnableObject>();
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = TriggerRadius;
        // Raised to 0.2, so with a radius of 0.55 the sphere covers heights from -0.35 to 0.75 and
        // meets an enemy's lower body.
        trigger.Center = new Vector3(0f, 0.2f, 0f);
        trigger.IsTrigger = true;
        var body = root.AddComponent<Rigidbody>();

        // The model has its own group apart from the trigger and body on the root, so it can be
        // hidden without switching those off.
        var visual = AbilityModelParts.Group(root.Transform, "Mine Visual", Vector3.Zero);
        AbilityModelParts.Part(visual, "Shell", Primitives.Cylinder, AbilityMaterials.MineShell, new Vector3(0f, 0.05f, 0f), new Vector3(0.62f, 0.05f, 0.62f));
        AbilityModelParts.Part(visual, "Plate", Primitives.Cylinder, AbilityMaterials.MineTop, new Vector3(0f, 0.11f, 0f), new Vector3(0.36f, 0.025f, 0.36f));
        for (var i = 0; i < 4; i++)
        {
            // Four notches a quarter turn apart, starting at 45 degrees. The first lies at about x
            // = 0.19, z = 0.19. Multiplying by 57.3 turns radians into degrees, and the minus sign
            // is needed because a positive yaw turns x towards -z; without it the notches would
            // not point outwards.
            var angle = i * MathF.PI * 0.5f + MathF.PI * 0.25f;
            AbilityModelParts.Part(visual, "Notch", Primitives.Cube, AbilityMaterials.Hazard,
                new Vector3(MathF.Cos(angle) * 0.27f, 0.09f, MathF.Sin(angle) * 0.27f), new Vector3(0.1f, 0.03f, 0.06f), new Vector3(0f, -angle * 57.3f, 0f));
        }

        AbilityModelParts.Part(visual, "Light Socket", Primitives.Cylinder, AbilityMaterials.DarkSteel, new Vector3(0f, 0.14f, 0f), new Vector3(0.1f, 0.02f, 0.1f));
        var light = AbilityModelParts.Part(visual, "Warning Light", Primitives.Sphere, AbilityMaterials.WarningLight, new Vector3(0f, 0.17f, 0f),
            new Vector3(0.09f));
        // The blinker gets just the lamp object, so blinking leaves the rest of the mine alone.
        var blinker = root.AddComponent<LandmineBlinker>();
        blinker.Light = light;

        var landmine = root.AddComponent<Landmine>();
        landmine.ExplosionEffectPrefab = explosion;
        landmine.MineVisualRoot = visual;
        landmine.TriggerCollider = trigger;
        landmine.Rigidbody = body;
        // Limits the mine to the enemy layer, so the player is not among its targets.
        landmine.TargetLayerMask = 1 << GameLayers.Enemy;
        landmine.Damage = Damage;
        landmine.ExplosionRadius = BlastRadius;
    }
}
