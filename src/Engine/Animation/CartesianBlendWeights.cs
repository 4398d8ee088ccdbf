using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Weights of a freeform cartesian 2D blend by gradient bands: each child's influence falls off
/// linearly towards every other child, the smallest of those falloffs is its weight, and the
/// weights are normalised. A child gets everything exactly at its own position.
/// </summary>
internal static class CartesianBlendWeights
{
    private const float SamePositionSquared = 1e-10f;

    public static void Compute(ReadOnlySpan<Vector2> positions, Vector2 input, Span<float> weights)
    {
        weights.Clear();
        if (positions.Length == 0)
            return;

        var total = 0f;
        for (var i = 0; i < positions.Length; i++)
        {
            var weight = 1f;
            var fromChild = input - positions[i];
            for (var j = 0; j < positions.Length && weight > 0f; j++)
            {
                if (j == i)
                    continue;
                var edge = positions[j] - positions[i];
                var lengthSquared = edge.LengthSquared();
                if (lengthSquared < SamePositionSquared)
                    continue;
                weight = MathF.Min(weight, Math.Clamp(1f - Vector2.Dot(fromChild, edge) / lengthSquared, 0f, 1f));
            }

            weights[i] = weight;
            total += weight;
        }

        if (total > 0f)
        {
            for (var i = 0; i < weights.Length; i++)
                weights[i] /= total;
            return;
        }

        weights[Nearest(positions, input)] = 1f;
    }

    private static int Nearest(ReadOnlySpan<Vector2> positions, Vector2 input)
    {
        var nearest = 0;
        for (var i = 1; i < positions.Length; i++)
        {
            if (Vector2.DistanceSquared(positions[i], input) < Vector2.DistanceSquared(positions[nearest], input))
                nearest = i;
        }

        return nearest;
    }
}
