using System.Numerics;

namespace Game.EnemyAI;

/// <summary>Distances on the ground plane: the vertical axis is ignored.</summary>
public static class HorizontalDistance
{
    public static float Between(Vector3 from, Vector3 to) => MathF.Sqrt(SquaredBetween(from, to));

    public static float SquaredBetween(Vector3 from, Vector3 to)
    {
        var x = to.X - from.X;
        var z = to.Z - from.Z;
        return x * x + z * z;
    }

    /// <summary>The vector with its vertical part removed.</summary>
    public static Vector3 Flatten(Vector3 vector) => new(vector.X, 0f, vector.Z);
}
