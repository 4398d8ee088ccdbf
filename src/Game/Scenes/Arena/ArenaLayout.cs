using System.Numerics;
using Engine.Rendering;
using Game.Scenes.Building;

namespace Game.Scenes.Arena;

/// <summary>
/// The run arena: open ground inside a ring of walls, cover blocks, a ramp up to a raised platform,
/// and gaps in the walls at the edges where enemies come in.
/// </summary>
public static class ArenaLayout
{
    public const float HalfSize = 30f;

    /// <summary>
    /// The ground slab is deep: a character that a crowd of enemies has pressed a little into it is
    /// pushed back out of the nearest face, and in a thin slab that can be the bottom one.
    /// </summary>
    public const float GroundDepth = 4f;
    public static readonly Vector3 PlayerSpawn = new(0f, 0f, -6f);

    /// <summary>Where enemies come in: just inside the gates in the north, south, east and west walls.</summary>
    public static readonly IReadOnlyList<Vector3> EnemySpawnPoints =
    [
        new(0f, 0f, HalfSize - 3f), new(0f, 0f, -(HalfSize - 3f)), new(HalfSize - 3f, 0f, 0f), new(-(HalfSize - 3f), 0f, 0f),
    ];

    public static void Build(LevelBuilder level)
    {
        var ground = new Material("Arena Ground", new Color(0.48f, 0.44f, 0.38f));
        var stone = new Material("Arena Stone", new Color(0.62f, 0.58f, 0.52f));
        var cover = new Material("Cover", new Color(0.45f, 0.5f, 0.46f));

        level.Block("Arena Ground", new Vector3(0f, -GroundDepth * 0.5f, 0f), new Vector3(HalfSize * 2f, GroundDepth, HalfSize * 2f), ground, GameLayers.Ground);
        level.Visual("Outer Sand", Primitives.Cube, new Material("Sand", new Color(0.7f, 0.58f, 0.42f)), new Vector3(0f, -0.3f, 0f), new Vector3(260f, 0.5f, 260f));
        BuildWalls(level, stone);
        BuildCover(level, cover);
        BuildPlatform(level, stone);
        BuildSpawnGates(level);
    }

    private static void BuildWalls(LevelBuilder level, Material stone)
    {
        const float height = 2.6f;
        const float gap = 6f;
        var segment = HalfSize - gap * 0.5f;
        var offset = HalfSize + 0.5f;
        foreach (var side in new[] { -1f, 1f })
        {
            var along = side * (gap * 0.5f + segment * 0.5f);
            level.Block($"North Wall {side}", new Vector3(along, height * 0.5f, offset), new Vector3(segment, height, 1f), stone);
            level.Block($"South Wall {side}", new Vector3(along, height * 0.5f, -offset), new Vector3(segment, height, 1f), stone);
            level.Block($"East Wall {side}", new Vector3(offset, height * 0.5f, along), new Vector3(1f, height, segment), stone);
            level.Block($"West Wall {side}", new Vector3(-offset, height * 0.5f, along), new Vector3(1f, height, segment), stone);
        }
    }

    private static void BuildCover(LevelBuilder level, Material cover)
    {
        var blocks = new[]
        {
            (new Vector3(-10f, 0f, 6f), new Vector3(5f, 1.4f, 1f), 0f), (new Vector3(10f, 0f, 6f), new Vector3(5f, 1.4f, 1f), 0f),
            (new Vector3(-16f, 0f, -10f), new Vector3(1f, 1.6f, 6f), 0f), (new Vector3(16f, 0f, -10f), new Vector3(1f, 1.6f, 6f), 0f),
            (new Vector3(0f, 0f, 16f), new Vector3(7f, 1.2f, 1f), 0f), (new Vector3(-6f, 0f, -18f), new Vector3(3f, 1.2f, 1f), 30f),
            (new Vector3(7f, 0f, -20f), new Vector3(3f, 1.2f, 1f), -25f), (new Vector3(-20f, 0f, 14f), new Vector3(2f, 2f, 2f), 15f),
        };
        var index = 0;
        foreach (var (basePoint, size, yaw) in blocks)
            level.Block($"Cover {index++}", basePoint + new Vector3(0f, size.Y * 0.5f, 0f), size, cover, GameLayers.Obstacle, new Vector3(0f, yaw, 0f));

        for (var i = 0; i < 6; i++)
        {
            var angle = i / 6f * MathF.Tau + 0.3f;
            level.Column($"Pillar {i}", new Vector3(MathF.Cos(angle) * 21f, 0f, MathF.Sin(angle) * 21f), 0.6f, 3.2f, Palette.WallTrim);
        }
    }

    private static void BuildPlatform(LevelBuilder level, Material stone)
    {
        var center = new Vector3(18f, 0.9f, 18f);
        level.Block("Raised Platform", center, new Vector3(9f, 1.8f, 9f), stone, GameLayers.Ground);
        level.Ramp("Platform Ramp", new Vector3(6f, 0f, 18f), 3f, 7.8f, 1.8f, 90f, stone);
        level.Block("Platform Crate", center + new Vector3(2.5f, 1.4f, 2.5f), new Vector3(1f), Palette.Crate);
    }

    private static void BuildSpawnGates(LevelBuilder level)
    {
        var glow = Palette.Accent("Spawn Glow", new Color(0.95f, 0.25f, 0.2f));
        var index = 0;
        foreach (var spawnPoint in EnemySpawnPoints)
        {
            var gate = Vector3.Normalize(spawnPoint) * (HalfSize + 0.5f);
            var alongX = MathF.Abs(gate.Z) > 1f;
            var postOffset = alongX ? new Vector3(3.3f, 0f, 0f) : new Vector3(0f, 0f, 3.3f);
            level.Column($"Gate {index} Post A", gate + postOffset, 0.4f, 3.6f, Palette.DarkMetal);
            level.Column($"Gate {index} Post B", gate - postOffset, 0.4f, 3.6f, Palette.DarkMetal);
            var beamSize = alongX ? new Vector3(7f, 0.4f, 0.5f) : new Vector3(0.5f, 0.4f, 7f);
            level.Visual($"Gate {index} Beam", Primitives.Cube, glow, gate + new Vector3(0f, 3.8f, 0f), beamSize);
            index++;
        }
    }
}
