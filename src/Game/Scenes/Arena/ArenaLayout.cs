using System.Numerics;
using Game.Content.Arena;
using Game.Scenes.Building;

namespace Game.Scenes.Arena;

/// <summary>
/// The run arena, a sunny yard of painted concrete: a ring of walls with a lit enemy gate in the
/// middle of every side, concrete barriers and crate stacks for cover, lamp pillars, a raised deck
/// with a ramp, barrels and fences in the corners, and invisible walls that keep the player inside.
/// </summary>
public static class ArenaLayout
{
    public const float HalfSize = 30f;
    public const float GateWidth = 6f;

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

    private static readonly Vector3 PlatformCenter = new(18f, 0f, 18f);
    private static readonly Engine.Rendering.Material RampMaterial = new("Arena Ramp", ArenaColors.WallBase);

    /// <returns>The lamps of the gates, in the order of <see cref="EnemySpawnPoints"/>.</returns>
    public static IReadOnlyList<Engine.Rendering.Light> Build(LevelBuilder level)
    {
        var dressing = new ArenaDressing();
        var props = new ArenaProps(level, dressing);
        level.Solid("Arena Ground", new Vector3(0f, -GroundDepth * 0.5f, 0f), new Vector3(HalfSize * 2f, GroundDepth, HalfSize * 2f), GameLayers.Ground);
        var gates = new Vector3[EnemySpawnPoints.Count];
        for (var i = 0; i < gates.Length; i++)
            gates[i] = Vector3.Normalize(EnemySpawnPoints[i]) * (HalfSize + ArenaWalls.Thickness * 0.5f);

        ArenaFloorPainter.Paint(dressing, HalfSize, gates, seed: 11);
        ArenaWalls.Build(level, dressing, props, HalfSize, GateWidth);
        var lamps = new Engine.Rendering.Light[gates.Length];
        for (var i = 0; i < gates.Length; i++)
            lamps[i] = ArenaGates.Build(level, dressing, gates[i], GateWidth, i);
        BuildCover(props);
        BuildPillars(level, dressing);
        BuildPlatform(level, dressing, props);
        BuildCorners(props);
        ArenaScenery.Build(level, dressing, HalfSize, seed: 5);
        dressing.Build(level, "Arena Dressing");
        PlayAreaBoundaryBuilder.Build(level, HalfSize);
        return lamps;
    }

    private static void BuildCover(ArenaProps props)
    {
        props.Barrier(new Vector3(-10f, 0f, 6f), new Vector3(5f, 1.4f, 1f), 0f);
        props.Barrier(new Vector3(10f, 0f, 6f), new Vector3(5f, 1.4f, 1f), 0f);
        props.Barrier(new Vector3(-16f, 0f, -10f), new Vector3(1f, 1.6f, 6f), 0f);
        props.Barrier(new Vector3(16f, 0f, -10f), new Vector3(1f, 1.6f, 6f), 0f);
        props.Barrier(new Vector3(0f, 0f, 16f), new Vector3(7f, 1.2f, 1f), 0f);
        props.Barrier(new Vector3(-6f, 0f, -18f), new Vector3(3f, 1.2f, 1f), 30f);
        props.Barrier(new Vector3(7f, 0f, -20f), new Vector3(3f, 1.2f, 1f), -25f);
        props.Crate(new Vector3(-20f, 0f, 14f), 2f, 15f);
        props.Crate(new Vector3(-18.4f, 0f, 15.2f), 1.1f, 40f);
        props.Crate(new Vector3(-10f, 1.4f, 6f), 0.9f, 20f);
        props.Barrel(new Vector3(11.6f, 0f, 7.2f), ArenaColors.BarrelRed);
        props.Barrel(new Vector3(-14.6f, 0f, -6.2f), ArenaColors.BarrelBlue);
        props.Crate(new Vector3(15f, 0f, -14f), 1.2f, -10f);
    }

    /// <summary>Six concrete pillars in a ring, each with a lamp on top that lights the middle of the yard.</summary>
    private static void BuildPillars(LevelBuilder level, ArenaDressing dressing)
    {
        for (var i = 0; i < 6; i++)
        {
            var angle = i / 6f * MathF.Tau + 0.3f;
            var basePoint = new Vector3(MathF.Cos(angle) * 21f, 0f, MathF.Sin(angle) * 21f);
            level.Solid($"Pillar {i}", basePoint + new Vector3(0f, 1.6f, 0f), new Vector3(1.2f, 3.2f, 1.2f));
            dressing.Cylinder(basePoint, 0.75f, 0.5f, ArenaColors.WallBase);
            dressing.Cylinder(basePoint, 0.6f, 3.2f, ArenaColors.Wall);
            dressing.Cylinder(basePoint + new Vector3(0f, 1.2f, 0f), 0.62f, 0.3f, ArenaColors.Teal);
            dressing.Cylinder(basePoint + new Vector3(0f, 3.2f, 0f), 0.7f, 0.2f, ArenaColors.Coping);
            dressing.GlowSphere(basePoint + new Vector3(0f, 3.6f, 0f), new Vector3(0.6f), ArenaColors.LampGlow);
        }
    }

    /// <summary>The raised deck in the north-east corner, reached by a ramp from the west, with a rail on its outer sides.</summary>
    private static void BuildPlatform(LevelBuilder level, ArenaDressing dressing, ArenaProps props)
    {
        const float height = 1.8f;
        const float size = 9f;
        var center = PlatformCenter + new Vector3(0f, height * 0.5f, 0f);
        level.Solid("Raised Platform", center, new Vector3(size, height, size), GameLayers.Ground);
        dressing.Box(center, new Vector3(size, height, size), ArenaColors.WallBase);
        dressing.Box(center + new Vector3(0f, height * 0.5f - 0.05f, 0f), new Vector3(size + 0.1f, 0.12f, size + 0.1f), ArenaColors.DarkSteel);
        dressing.Box(center + new Vector3(0f, 0.1f, 0f), new Vector3(size + 0.04f, 0.3f, size + 0.04f), ArenaColors.SafetyYellow);
        level.Ramp("Platform Ramp", new Vector3(6f, 0f, 18f), 3f, 7.8f, height, 90f, RampMaterial);
        foreach (var side in (ReadOnlySpan<float>)[-1.45f, 1.45f])
            dressing.TiltedBox(new Vector3(9.75f, height * 0.5f + 0.02f, 18f + side), new Vector3(7.8f, 0.06f, 0.12f), ArenaColors.SafetyYellow, new Vector3(0f, 0f, MathF.Atan2(height, 7.6f) * 180f / MathF.PI));
        var top = PlatformCenter + new Vector3(0f, height, 0f);
        props.Fence(top + new Vector3(-4.3f, 0f, 4.3f), top + new Vector3(4.3f, 0f, 4.3f));
        props.Fence(top + new Vector3(4.3f, 0f, 4.3f), top + new Vector3(4.3f, 0f, -4.3f));
        props.Crate(PlatformCenter + new Vector3(2f, height, 2f), 1f, 12f);
        props.LampPost(top + new Vector3(-3.6f, 0f, -3.6f), Vector3.Normalize(new Vector3(1f, 0f, 1f)));
    }

    private static void BuildCorners(ArenaProps props)
    {
        props.Barrel(new Vector3(-26.5f, 0f, 26.5f), ArenaColors.BarrelRed);
        props.Barrel(new Vector3(-25.4f, 0f, 26.8f), ArenaColors.BarrelBlue);
        props.Barrel(new Vector3(-26.6f, 0f, 25.3f), ArenaColors.BarrelRed);
        props.Crate(new Vector3(-24f, 0f, 26.8f), 1.3f, 8f);
        props.Fence(new Vector3(-28.5f, 0f, 22f), new Vector3(-22f, 0f, 22f));
        props.Crate(new Vector3(26.5f, 0f, -26.5f), 1.4f, -12f);
        props.Crate(new Vector3(25f, 0f, -27f), 1f, 30f);
        props.Crate(new Vector3(26.4f, 1.4f, -26.4f), 0.9f, 5f);
        props.Barrel(new Vector3(23.4f, 0f, -27f), ArenaColors.BarrelBlue);
        props.Fence(new Vector3(21f, 0f, -28.5f), new Vector3(21f, 0f, -22f));
        props.Barrel(new Vector3(-26.8f, 0f, -26.8f), ArenaColors.BarrelRed);
        props.Crate(new Vector3(-25.2f, 0f, -27f), 1.2f, 20f);
        props.LampPost(new Vector3(-27.5f, 0f, -20f), Vector3.UnitX);
        props.LampPost(new Vector3(27.5f, 0f, 12f), -Vector3.UnitX);
        props.LampPost(new Vector3(-27.5f, 0f, 12f), Vector3.UnitX);
        props.LampPost(new Vector3(27.5f, 0f, -12f), -Vector3.UnitX);
    }
}
