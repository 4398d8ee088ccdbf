/*
 * Assembles a booth from boxes laid out in its own space, where +Z is the open front and Y 0 the
 * floor. Build turns each local offset by the yaw and adds the centre, and passes the same yaw to
 * each part, so position and orientation stay in step. The floor mat lies outside the front edge,
 * where LobbyZoneBuilder centres the booth's trigger.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Scenes.Building;

namespace Game.Scenes.Lobby;

/// <summary>An open shop booth: back and side walls, a roof with a glowing sign band, a counter and a floor mat.</summary>
public static class LobbyBooth
{
    private const float Width = 7f;
    private const float Depth = 5f;
    private const float Height = 3.4f;
    private const float Wall = 0.3f;

    /// <summary>Builds the booth centred on a floor point; its open side faces the booth's forward (+Z turned by the yaw).</summary>
    public static void Build(LevelBuilder level, string name, Vector3 center, float yaw, Color accent)
    {
        var rotation = Rotations.Euler(0f, yaw, 0f);
        // Turns a local offset into a world point. With a yaw of 90 and a centre at x -15, the
        // mat's local z of 3.7 becomes x -11.3.
        Vector3 At(float x, float y, float z) => center + Vector3.Transform(new Vector3(x, y, z), rotation);
        var turn = new Vector3(0f, yaw, 0f);
        var accentMaterial = Palette.Accent($"{name} Accent", accent);

        // Walls are centred on the booth's edges, so half their thickness lies outside Width and
        // Depth.
        level.Block($"{name} Back Wall", At(0f, Height * 0.5f, -Depth * 0.5f), new Vector3(Width, Height, Wall), Palette.Wall, GameLayers.Obstacle, turn);
        level.Block($"{name} Left Wall", At(-Width * 0.5f, Height * 0.5f, 0f), new Vector3(Wall, Height, Depth), Palette.Wall, GameLayers.Obstacle, turn);
        level.Block($"{name} Right Wall", At(Width * 0.5f, Height * 0.5f, 0f), new Vector3(Wall, Height, Depth), Palette.Wall, GameLayers.Obstacle, turn);
        level.Block($"{name} Roof", At(0f, Height + 0.15f, -0.2f), new Vector3(Width + 0.8f, 0.3f, Depth + 1f), Palette.WallTrim, GameLayers.Obstacle, turn);
        level.Visual($"{name} Sign", Primitives.Cube, accentMaterial, At(0f, Height - 0.2f, Depth * 0.5f + 0.35f), new Vector3(Width + 0.6f, 0.6f, 0.12f), turn);
        level.Block($"{name} Counter", At(0f, 0.55f, -Depth * 0.5f + 1.1f), new Vector3(Width - 1.6f, 1.1f, 0.8f), Palette.Metal, GameLayers.Obstacle, turn);
        level.Visual($"{name} Counter Top", Primitives.Cube, accentMaterial, At(0f, 1.13f, -Depth * 0.5f + 1.1f), new Vector3(Width - 1.4f, 0.06f, 0.95f), turn);
        level.Visual($"{name} Mat", Primitives.Cube, accentMaterial, At(0f, 0.01f, Depth * 0.5f + 1.2f), new Vector3(3f, 0.02f, 2f), turn);
        // The back wall's front face is at -2.35; the display fills -2.35 to -2.25 and the screen
        // -2.25 to -2.23. Keep this stacking when changing Wall, or the panels sink into it.
        level.Visual($"{name} Display", Primitives.Cube, Palette.DarkMetal, At(0f, 2.2f, -Depth * 0.5f + 0.2f), new Vector3(3.6f, 1.4f, 0.1f), turn);
        level.Visual($"{name} Screen", Primitives.Cube, accentMaterial, At(0f, 2.2f, -Depth * 0.5f + 0.26f), new Vector3(3.3f, 1.15f, 0.02f), turn);
    }
}
