/*
 * One pass over the thresholds, which need no order, finds the nearest at or below the value, the
 * nearest at or above it, and both ends.
 */
namespace Engine.Animation;

/// <summary>Weights of a 1D blend: the thresholds either side of the value share it linearly; beyond the ends the end child has it all.</summary>
internal static class Blend1DWeights
{
    public static void Compute(ReadOnlySpan<float> thresholds, float value, Span<float> weights)
    {
        weights.Clear();
        if (thresholds.Length == 0)
            return;

        int lower = -1, upper = -1, lowest = 0, highest = 0;
        for (var i = 0; i < thresholds.Length; i++)
        {
            var threshold = thresholds[i];
            if (threshold <= value && (lower < 0 || threshold > thresholds[lower]))
                lower = i;
            if (threshold >= value && (upper < 0 || threshold < thresholds[upper]))
                upper = i;
            if (threshold < thresholds[lowest])
                lowest = i;
            if (threshold > thresholds[highest])
                highest = i;
        }

        if (lower < 0)
        {
            weights[lowest] = 1f;
            return;
        }

        if (upper < 0)
        {
            weights[highest] = 1f;
            return;
        }

        var span = thresholds[upper] - thresholds[lower];
        // A value exactly on a threshold makes both sides equal, and dividing by that zero span
        // would fail.
        if (span <= 0f)
        {
            weights[lower] = 1f;
            return;
        }

        // Thresholds 0, 2 and 6 with value 3 give a span of 4 and t 0.25, so the weights are 0,
        // 0.75 and 0.25.
        var t = (value - thresholds[lower]) / span;
        weights[lower] = 1f - t;
        weights[upper] += t;
    }
}
