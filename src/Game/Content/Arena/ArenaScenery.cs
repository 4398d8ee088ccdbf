/*
 * Lays the ground first, then scatters trees from one seeded generator, then puts a tower outside
 * each corner, aimed at the centre. The same seed and half size repeat the same scene, since
 * nothing else feeds the placement. Distances are measured from the arena's centre at the origin,
 * so the arena must be centred there.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Scenes.Building;

namespace Game.Content.Arena;

/// <summary>What frames the arena from outside: a meadow, a ring of round trees and four floodlight towers at the corners.</summary>
public static class ArenaScenery
{
    private static readonly Material Meadow = new("Arena Meadow", ArenaColors.Grass);

    public static void Build(LevelBuilder level, ArenaDressing dressing, float halfSize, int seed)
    {
        level.Visual("Meadow", Primitives.Cube, Meadow, new Vector3(0f, -0.3f, 0f), new Vector3(300f, 0.5f, 300f));
        var random = new Random(seed);
        for (var i = 0; i < 44; i++)
        {
            // Steps are about 8.2 degrees and the jitter stays under 4.6, so trees keep their
            // order round the ring. Each tree takes five draws; adding or reordering one changes
            // the trees after it.
            var angle = i / 44f * MathF.Tau + (float)random.NextDouble() * 0.08f;
            var distance = halfSize + 10f + (float)random.NextDouble() * 22f;
            var basePoint = new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
            var height = 2.6f + (float)random.NextDouble() * 3f;
            var crown = 2.8f + (float)random.NextDouble() * 1.8f;
            dressing.Cylinder(basePoint, 0.28f, height, ArenaColors.Trunk);
            dressing.Sphere(basePoint + new Vector3(0f, height + crown * 0.4f, 0f), new Vector3(crown, crown * 1.1f, crown), ArenaColors.Leaves * (0.9f + (float)random.NextDouble() * 0.2f));
        }

        foreach (var corner in (ReadOnlySpan<Vector2>)[new(1f, 1f), new(-1f, 1f), new(1f, -1f), new(-1f, -1f)])
            BuildFloodlightTower(dressing, new Vector3(corner.X, 0f, corner.Y) * (halfSize + 5f));
    }

    private static void BuildFloodlightTower(ArenaDressing dressing, Vector3 basePoint)
    {
        const float height = 15f;
        var inward = Vector3.Normalize(-basePoint);
        dressing.Box(basePoint + new Vector3(0f, 0.3f, 0f), new Vector3(1.6f, 0.6f, 1.6f), ArenaColors.WallBase);
        dressing.Cylinder(basePoint, 0.3f, height, ArenaColors.DarkSteel);
        var top = basePoint + new Vector3(0f, height, 0f);
        // Turns the head's +Z towards the centre: at corner (1, 1) inward is (-0.71, 0, -0.71),
        // giving -135 degrees.
        var yaw = MathF.Atan2(inward.X, inward.Z) * Engine.Mathematics.Mathf.Rad2Deg;
        dressing.Box(top + new Vector3(0f, 0.6f, 0f), new Vector3(3.4f, 1.6f, 0.5f), ArenaColors.Coping, yaw);
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var side = new Vector3(inward.Z, 0f, -inward.X) * ((column - 1) * 1.05f);
                // The head's half depth is 0.25, so a lamp centred at 0.27 and 0.05 thick stands
                // out 0.045 instead of being buried.
                dressing.GlowBox(top + new Vector3(0f, 0.25f + row * 0.7f, 0f) + side + inward * 0.27f, new Vector3(0.85f, 0.55f, 0.05f), ArenaColors.LampGlow, yaw);
            }
        }
    }
}
