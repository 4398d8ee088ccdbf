using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Scenes;
using Game.Scenes.Building;

namespace Game.Content.Arena;

/// <summary>
/// The arena's props: each is drawn into the dressing and, where it is solid, gets a collider of
/// its own on the obstacle layer, so enemies walk around it and the player can climb it.
/// </summary>
public sealed class ArenaProps
{
    private readonly LevelBuilder _level;
    private readonly ArenaDressing _dressing;
    private int _count;

    public ArenaProps(LevelBuilder level, ArenaDressing dressing)
    {
        _level = level;
        _dressing = dressing;
    }

    /// <summary>A wooden crate with a dark frame around lighter panels on every face.</summary>
    public void Crate(Vector3 basePoint, float size, float yaw)
    {
        var center = basePoint + new Vector3(0f, size * 0.5f, 0f);
        _level.Solid($"Crate {_count++}", center, new Vector3(size), GameLayers.Obstacle, yaw);
        _dressing.Box(center, new Vector3(size), ArenaColors.WoodDark, yaw);
        const float panel = 0.8f;
        const float proud = 1.02f;
        _dressing.Box(center, new Vector3(panel, panel, proud) * size, ArenaColors.Wood, yaw);
        _dressing.Box(center, new Vector3(proud, panel, panel) * size, ArenaColors.Wood, yaw);
        _dressing.Box(center, new Vector3(panel, proud, panel) * size, ArenaColors.Wood, yaw);
    }

    /// <summary>An oil drum with two hoops and a lighter lid.</summary>
    public void Barrel(Vector3 basePoint, Color color)
    {
        const float radius = 0.42f;
        const float height = 1.1f;
        _level.Solid($"Barrel {_count++}", basePoint + new Vector3(0f, height * 0.5f, 0f), new Vector3(radius * 2f, height, radius * 2f));
        _dressing.Cylinder(basePoint, radius, height, color);
        _dressing.Cylinder(basePoint + new Vector3(0f, 0.28f, 0f), radius + 0.02f, 0.07f, ArenaColors.DarkSteel);
        _dressing.Cylinder(basePoint + new Vector3(0f, 0.78f, 0f), radius + 0.02f, 0.07f, ArenaColors.DarkSteel);
        _dressing.Cylinder(basePoint + new Vector3(0f, height, 0f), radius * 0.8f, 0.02f, ArenaColors.Steel);
    }

    /// <summary>A low concrete barrier with an orange band: the cover enemies path around.</summary>
    public void Barrier(Vector3 basePoint, Vector3 size, float yaw)
    {
        var center = basePoint + new Vector3(0f, size.Y * 0.5f, 0f);
        _level.Solid($"Barrier {_count++}", center, size, GameLayers.Obstacle, yaw);
        Vector3 At(float y) => basePoint + new Vector3(0f, y, 0f);
        _dressing.Box(At(size.Y * 0.2f), new Vector3(size.X + 0.12f, size.Y * 0.4f, size.Z + 0.12f), ArenaColors.WallBase, yaw);
        _dressing.Box(center, size, ArenaColors.Wall, yaw);
        _dressing.Box(At(size.Y * 0.72f), new Vector3(size.X + 0.03f, 0.16f, size.Z + 0.03f), ArenaColors.Orange, yaw);
        _dressing.Box(At(size.Y - 0.04f), new Vector3(size.X + 0.06f, 0.08f, size.Z + 0.06f), ArenaColors.Coping, yaw);
    }

    /// <summary>A steel rail fence between two floor points, posts every two metres, with a collider along it.</summary>
    public void Fence(Vector3 from, Vector3 to, float height = 1.2f)
    {
        var along = to - from;
        var length = along.Length();
        var yaw = MathF.Atan2(along.X, along.Z) * Mathf.Rad2Deg;
        _level.Solid($"Fence {_count++}", (from + to) * 0.5f + new Vector3(0f, height * 0.5f, 0f), new Vector3(0.15f, height, length), GameLayers.Obstacle, yaw);
        var posts = Math.Max(1, (int)MathF.Round(length / 2f));
        for (var i = 0; i <= posts; i++)
            _dressing.Cylinder(Vector3.Lerp(from, to, (float)i / posts), 0.06f, height + 0.05f, ArenaColors.DarkSteel);
        _dressing.Pipe(from + new Vector3(0f, height, 0f), to + new Vector3(0f, height, 0f), 0.05f, ArenaColors.SafetyYellow);
        _dressing.Pipe(from + new Vector3(0f, height * 0.55f, 0f), to + new Vector3(0f, height * 0.55f, 0f), 0.035f, ArenaColors.Steel);
    }

    /// <summary>A street lamp: a pole with an arm over the given direction and a glowing head.</summary>
    public void LampPost(Vector3 basePoint, Vector3 facing, float height = 4.6f)
    {
        _level.Solid($"Lamp Post {_count++}", basePoint + new Vector3(0f, height * 0.5f, 0f), new Vector3(0.24f, height, 0.24f));
        _dressing.Cylinder(basePoint, 0.2f, 0.3f, ArenaColors.DarkSteel);
        _dressing.Cylinder(basePoint, 0.1f, height, ArenaColors.DarkSteel);
        var top = basePoint + new Vector3(0f, height, 0f);
        var head = top + facing * 1.1f;
        _dressing.Pipe(top, head, 0.06f, ArenaColors.DarkSteel);
        var yaw = MathF.Atan2(facing.X, facing.Z) * Mathf.Rad2Deg;
        _dressing.Box(head + new Vector3(0f, -0.05f, 0f), new Vector3(0.5f, 0.16f, 0.8f), ArenaColors.Coping, yaw);
        _dressing.GlowBox(head + new Vector3(0f, -0.15f, 0f), new Vector3(0.38f, 0.06f, 0.66f), ArenaColors.LampGlow, yaw);
    }

    /// <summary>A pipe along a wall on brackets every three metres.</summary>
    public void PipeRun(Vector3 from, Vector3 to, Vector3 wallDirection, float radius, Color color)
    {
        _dressing.Pipe(from, to, radius, color);
        var length = Vector3.Distance(from, to);
        var brackets = Math.Max(1, (int)(length / 3f));
        for (var i = 0; i <= brackets; i++)
        {
            var point = Vector3.Lerp(from, to, (float)i / brackets);
            _dressing.Box(point + wallDirection * (radius + 0.1f), new Vector3(0.12f, radius * 2.6f, 0.12f) + Abs(wallDirection) * 0.2f, ArenaColors.DarkSteel);
        }
    }

    private static Vector3 Abs(Vector3 value) => new(MathF.Abs(value.X), MathF.Abs(value.Y), MathF.Abs(value.Z));
}
