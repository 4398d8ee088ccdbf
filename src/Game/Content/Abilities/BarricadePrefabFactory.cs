/*
 * Builds the barricade template: a solid body, a wider trigger for attackers, a navigation
 * obstacle and a plank model that can show damage. Create uses the standard size and hit points,
 * while Assemble can fit the same parts to any root with other values and returns the component.
 * Positions and most lengths in BuildModel follow from the size passed in, but thicknesses and the
 * crack shapes are fixed. The planks and cracks go to BarricadeDamageView as two arrays of equal
 * length.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation.Carving;
using Engine.Physics;
using Engine.Rendering;
using Game.Abilities.Barricades;
using Game.Content.Enemies;
using Game.Infrastructure.Services.GridLevelServices;
using Game.Scenes;

namespace Game.Content.Abilities;

/// <summary>
/// The barricade: a plank wall between two steel posts, as wide as a grid cell so that a row of
/// them closes a lane. Its top plank, then the next ones, are knocked out as its health cells go,
/// and cracks show on the posts. Enemies reach it through a shell wider than the hole it carves.
/// </summary>
internal static class BarricadePrefabFactory
{
    /// <summary>
    /// Added on each side, so the standard trigger measures 3.26 by 1.2 by 2.4. The turret factory
    /// uses this margin too.
    /// </summary>
    public const float ReachMargin = 0.9f;
    public const int HitPoints = 24;
    public static readonly Vector3 BodySize = new(1.46f, 1.2f, 0.6f);

    public static Prefab Create() => new("Barricade", root => Assemble(root, BodySize, HitPoints));

    /// <summary>Fits a barricade of the given body size and hit points to a root standing on the ground.</summary>
    public static Barricade Assemble(GameObject root, Vector3 size, int hitPoints)
    {
        root.Layer = GameLayers.Barricade;
        root.AddComponent<GridSpawnableObject>();
        var body = root.AddComponent<BoxCollider>();
        body.Size = size;
        // Lifts the box by half its height so that it rests on the root's ground level.
        body.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        var reach = root.AddComponent<BoxCollider>();
        reach.Size = size + new Vector3(ReachMargin * 2f, 0f, ReachMargin * 2f);
        reach.Center = body.Center;
        reach.IsTrigger = true;
        var obstacle = root.AddComponent<NavMeshObstacle>();
        obstacle.Size = size;
        obstacle.Center = body.Center;
        // The template's obstacle starts disabled, so it carves nothing until it is enabled; the
        // Barricade component gets the reference for that below.
        obstacle.Enabled = false;

        var barricade = root.AddComponent<Barricade>();
        barricade.NavMeshObstacle = obstacle;
        barricade.AttackCollider = reach;
        barricade.MaxHealthValue = hitPoints;
        barricade.DamageView = BuildModel(root.Transform, size);
        // The bar floats 0.45 above the body, at 1.65 for the standard height, and follows the
        // size if a taller wall is assembled.
        barricade.HealthView = EnemyHealthBarFactory.Build(AbilityModelParts.Group(root.Transform, "Health Bar Anchor", new Vector3(0f, size.Y + 0.45f, 0f)));
        return barricade;
    }

    private static BarricadeDamageView BuildModel(Transform root, Vector3 size)
    {
        var model = AbilityModelParts.Group(root, "Barricade Model", Vector3.Zero);
        // For the standard width this is 0.73 - 0.08 = 0.65. With posts 0.14 wide their outer face
        // is at 0.72, just inside the collider.
        var postX = size.X * 0.5f - 0.08f;
        foreach (var side in new[] { -1f, 1f })
        {
            AbilityModelParts.Part(model, "Post", Primitives.Cube, AbilityMaterials.DarkSteel, new Vector3(side * postX, size.Y * 0.52f, 0f),
                new Vector3(0.14f, size.Y * 1.04f, 0.18f));
            AbilityModelParts.Part(model, "Foot", Primitives.Cube, AbilityMaterials.Steel, new Vector3(side * postX, 0.04f, 0f),
                new Vector3(0.3f, 0.08f, size.Z));
        }

        const int plankCount = 4;
        // Each plank fills 80 percent of its share of the height: 1.2 / 4 = 0.3, so 0.24 of wood
        // and a 0.06 gap.
        var plankHeight = size.Y / plankCount * 0.8f;
        var planks = new GameObject?[plankCount];
        for (var i = 0; i < plankCount; i++)
        {
            // Centres run upwards, 0.15, 0.45, 0.75 and 1.05 for the standard height, so index 0
            // is the lowest plank and the last index the top one.
            var y = size.Y * (i + 0.5f) / plankCount;
            // Neighbouring planks lean opposite ways and alternate in colour, so the wall looks
            // nailed together by hand.
            var tilt = i % 2 == 0 ? 2f : -2.5f;
            planks[i] = AbilityModelParts.Part(model, $"Plank {i}", Primitives.Cube, i % 2 == 0 ? AbilityMaterials.Wood : AbilityMaterials.DarkWood,
                new Vector3(0f, y, 0.04f), new Vector3(size.X - 0.1f, plankHeight, 0.1f), new Vector3(0f, 0f, tilt));
            foreach (var face in new[] { -0.7f, 0.7f })
            {
                // The stripe is a child of the plank, so it goes when the plank is hidden, and its
                // numbers are multiplied by the plank's scale. A z of 0.7 becomes 0.07 and a depth
                // of 0.4 becomes 0.04, so it spans 0.05 to 0.09 and starts right on the plank's
                // face.
                AbilityModelParts.Part(planks[i]!.Transform, "Stripe", Primitives.Cube, AbilityMaterials.Hazard,
                    new Vector3(0.25f * (i % 2 == 0 ? 1f : -1f), 0f, face), new Vector3(0.12f, 0.8f, 0.4f), new Vector3(0f, 0f, 35f));
            }
        }

        var marks = new GameObject?[plankCount];
        for (var i = 0; i < plankCount; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Cracks alternate between the left and right post and step down by 18 percent of the
            // height, from 0.96 to about 0.31. The z of 0.11 holds them just in front of the post,
            // whose face is at 0.09.
            var crack = AbilityModelParts.Group(model, $"Crack {i}", new Vector3(side * postX, size.Y * (0.8f - i * 0.18f), 0.11f));
            AbilityModelParts.Part(crack, "Crack Line", Primitives.Cube, AbilityMaterials.Crack, Vector3.Zero, new Vector3(0.05f, 0.4f, 0.03f),
                new Vector3(0f, 0f, 25f * side));
            AbilityModelParts.Part(crack, "Crack Branch", Primitives.Cube, AbilityMaterials.Crack, new Vector3(0.05f * side, -0.14f, 0f),
                new Vector3(0.04f, 0.22f, 0.03f), new Vector3(0f, 0f, -40f * side));
            AbilityModelParts.Part(crack, "Splinter", Primitives.Cube, AbilityMaterials.Wood, new Vector3(-side * 0.4f, -0.55f, 0.15f),
                new Vector3(0.32f, 0.06f, 0.08f), new Vector3(0f, 30f * side, 70f));
            marks[i] = crack.GameObject;
        }

        var view = root.GameObject.AddComponent<BarricadeDamageView>();
        // The order matters to whoever indexes these: planks go from bottom to top, cracks from
        // top to bottom.
        view.IntactPieces = planks;
        view.DamageMarks = marks;
        return view;
    }
}
