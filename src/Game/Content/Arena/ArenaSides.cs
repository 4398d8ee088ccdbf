using System.Numerics;

namespace Game.Content.Arena;

/// <summary>The four sides of the square arena and sizes of boxes laid along them.</summary>
public static class ArenaSides
{
    /// <summary>Outward directions of the north, south, east and west sides.</summary>
    public static readonly Vector3[] Outwards = [Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX];

    /// <summary>A box size with its length along the side's direction, its depth across it and its height.</summary>
    public static Vector3 Size(Vector3 along, float length, float depth, float height) =>
        MathF.Abs(along.X) > 0.5f ? new Vector3(length, height, depth) : new Vector3(depth, height, length);
}
