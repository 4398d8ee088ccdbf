using System.Numerics;

namespace Game.Scenes.Building;

/// <summary>
/// Closes a square play area for the player: invisible walls along its four sides, from below the
/// floor to far above the best jump from any ledge, so that neither a gate, a gap nor a wall top
/// lets the character out. Enemies walk the navigation mesh and never meet them.
/// </summary>
public static class PlayAreaBoundaryBuilder
{
    public const float Height = 40f;
    private const float Thickness = 2f;

    /// <param name="halfSize">Half the side of the square, measured to the inner face of the walls.</param>
    public static void Build(LevelBuilder level, float halfSize)
    {
        var offset = halfSize + Thickness * 0.5f;
        var length = (halfSize + Thickness) * 2f;
        var centerY = Height * 0.5f - 1f;
        level.Solid("Boundary North", new Vector3(0f, centerY, offset), new Vector3(length, Height, Thickness), GameLayers.PlayAreaBoundary);
        level.Solid("Boundary South", new Vector3(0f, centerY, -offset), new Vector3(length, Height, Thickness), GameLayers.PlayAreaBoundary);
        level.Solid("Boundary East", new Vector3(offset, centerY, 0f), new Vector3(Thickness, Height, length), GameLayers.PlayAreaBoundary);
        level.Solid("Boundary West", new Vector3(-offset, centerY, 0f), new Vector3(Thickness, Height, length), GameLayers.PlayAreaBoundary);
    }
}
