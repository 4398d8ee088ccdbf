/*
 * Fills the caller's span with one weight per child position for a 2D input. Compute clears the
 * span, settles the degenerate cases first (no children, only centre children, input at the
 * centre), then searches by angle for the neighbouring directions and solves for their shares.
 * AlongOneDirection takes over when two neighbours cannot enclose the input. Nothing is kept
 * between calls.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Weights of a simple directional 2D blend. The input's angle picks the nearest child direction on
/// either side; the input is written as a mix of those two positions (barycentric in the triangle
/// with the centre), the centre child takes what is left. Past the outer edge the two directions
/// share it all; without a centre child their shares are normalised.
/// </summary>
internal static class DirectionalBlendWeights
{
    private const float CentreRadiusSquared = 1e-8f;
    private const float AngleEpsilon = 1e-5f;
    private const float Tau = MathF.PI * 2f;

    public static void Compute(ReadOnlySpan<Vector2> positions, Vector2 input, Span<float> weights)
    {
        // At most three entries are written on the main path, so the rest must already be zero.
        weights.Clear();
        if (positions.Length == 0)
            return;

        var centre = -1;
        var directions = 0;
        for (var i = 0; i < positions.Length; i++)
        {
            if (positions[i].LengthSquared() < CentreRadiusSquared)
            {
                // Only the first child near the centre gets the centre's share; later ones stay at
                // 0.
                if (centre < 0)
                    centre = i;
            }
            else
            {
                directions++;
            }
        }

        // The list is not empty here, so having no directions means a centre child was found and
        // the index is valid.
        if (directions == 0)
        {
            weights[centre] = 1f;
            return;
        }

        if (input.LengthSquared() < CentreRadiusSquared)
        {
            if (centre >= 0)
                weights[centre] = 1f;
            else
                ShareEquallyAmongDirections(positions, weights, 1f / directions);
            return;
        }

        var inputAngle = MathF.Atan2(input.Y, input.X);
        int before = -1, after = -1;
        float beforeGap = float.MaxValue, afterGap = float.MaxValue;
        for (var i = 0; i < positions.Length; i++)
        {
            if (i == centre || positions[i].LengthSquared() < CentreRadiusSquared)
                continue;
            var angle = MathF.Atan2(positions[i].Y, positions[i].X);
            // Gaps are measured both ways round. With the input at 10 degrees and children at 0
            // and 90, ahead is 350 and 80 and behind is 10 and 280, so before is the child at 0
            // and after the one at 90.
            var ahead = Wrap(angle - inputAngle);
            var behind = Wrap(inputAngle - angle);
            if (ahead < afterGap)
            {
                afterGap = ahead;
                after = i;
            }

            if (behind < beforeGap)
            {
                beforeGap = behind;
                before = i;
            }
        }

        // One child wins both sides when it is the only direction or lies exactly on the input's
        // angle. In that case, or when the neighbours are half a turn or more apart, the
        // determinant below would be zero or negative.
        if (before == after || beforeGap + afterGap >= MathF.PI - AngleEpsilon)
        {
            var nearest = beforeGap <= afterGap ? before : after;
            AlongOneDirection(positions, input, nearest, centre, weights);
            return;
        }

        var a = positions[before];
        var b = positions[after];
        var determinant = a.X * b.Y - a.Y * b.X;
        // Cramer's rule for input = weightA * a + weightB * b. With a (1, 0), b (0, 1) and input
        // (0.5, 0.25) the weights are 0.5 and 0.25, leaving 0.25 for the centre.
        var weightA = MathF.Max(0f, (input.X * b.Y - input.Y * b.X) / determinant);
        var weightB = MathF.Max(0f, (a.X * input.Y - a.Y * input.X) / determinant);
        var sum = weightA + weightB;
        if (sum > 1f || centre < 0)
        {
            weightA /= sum;
            weightB /= sum;
            sum = 1f;
        }

        weights[before] = weightA;
        weights[after] = weightB;
        if (centre >= 0)
            weights[centre] = 1f - sum;
    }

    private static void AlongOneDirection(ReadOnlySpan<Vector2> positions, Vector2 input, int direction, int centre, Span<float> weights)
    {
        if (centre < 0)
        {
            weights[direction] = 1f;
            return;
        }

        var position = positions[direction];
        // Projects the input onto the child's direction: halfway out gives 0.5, beyond the child
        // 1, and pointing away 0, which leaves everything to the centre.
        var along = Math.Clamp(Vector2.Dot(input, position) / position.LengthSquared(), 0f, 1f);
        weights[direction] = along;
        weights[centre] = 1f - along;
    }

    private static void ShareEquallyAmongDirections(ReadOnlySpan<Vector2> positions, Span<float> weights, float share)
    {
        for (var i = 0; i < positions.Length; i++)
        {
            if (positions[i].LengthSquared() >= CentreRadiusSquared)
                weights[i] = share;
        }
    }

    /// <summary>An angle difference brought into [0, 2 pi), with hair-breadth misses of zero taken as zero.</summary>
    private static float Wrap(float radians)
    {
        while (radians < 0f)
            radians += Tau;
        while (radians >= Tau)
            radians -= Tau;
        // A difference of -0.000001 wraps to just under a full turn, which would make an aligned
        // child look farthest away on that side.
        return radians > Tau - AngleEpsilon ? 0f : radians;
    }
}
