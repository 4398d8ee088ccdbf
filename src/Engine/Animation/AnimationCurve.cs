/*
 * Turns keyframes into a value for any time. The constructor sorts a copy of the keys and works
 * out one slope per key; Evaluate then wraps the time into the keyed span, finds the segment
 * around it and interpolates between that segment's two keys. Slopes depend on the wrap mode as
 * well as on the keys, so setting Wrap computes them again.
 */
using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>
/// A float over time through keyframes, linear, smooth or stepped, with a wrap mode outside the keys.
/// Evaluating never allocates.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;
    /// <summary>
    /// Value change per unit of time at the key of the same index; read only by smooth
    /// interpolation.
    /// </summary>
    private readonly float[] _slopes;
    private CurveWrapMode _wrap;

    public AnimationCurve(CurveInterpolation interpolation, params Keyframe[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        // Sorting a copy leaves the caller's array in its own order.
        _keys = (Keyframe[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
        for (var i = 1; i < _keys.Length; i++)
        {
            // Sorting has put equal times side by side. They would make a segment of zero length,
            // and Evaluate divides by that length.
            if (_keys[i].Time == _keys[i - 1].Time)
                throw new ArgumentException($"Two keys share the time {_keys[i].Time}.", nameof(keys));
        }

        Interpolation = interpolation;
        _slopes = new float[_keys.Length];
        ComputeSlopes();
    }

    public CurveInterpolation Interpolation { get; }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Applies on both sides of the keyed span.</summary>
    public CurveWrapMode Wrap
    {
        get => _wrap;
        set
        {
            _wrap = value;
            ComputeSlopes();
        }
    }

    public float StartTime => _keys[0].Time;

    public float EndTime => _keys[^1].Time;

    public static AnimationCurve Constant(float value) => new(CurveInterpolation.Linear, new Keyframe(0f, value));

    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue) =>
        new(CurveInterpolation.Linear, new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    public static AnimationCurve Linear(params Keyframe[] keys) => new(CurveInterpolation.Linear, keys);

    public static AnimationCurve Smooth(params Keyframe[] keys) => new(CurveInterpolation.Smooth, keys);

    /// <summary>A smooth curve through the keys that repeats, for cycles such as a walk.</summary>
    public static AnimationCurve SmoothLoop(params Keyframe[] keys) => new(CurveInterpolation.Smooth, keys) { Wrap = CurveWrapMode.Loop };

    public float Evaluate(float time)
    {
        // One key forms no segment, so reading the key after it below would run past the array.
        if (_keys.Length == 1)
            return _keys[0].Value;

        time = WrapTime(time);
        var segment = FindSegment(time);
        var from = _keys[segment];
        var to = _keys[segment + 1];
        var span = to.Time - from.Time;
        var t = Mathf.Clamp01((time - from.Time) / span);
        switch (Interpolation)
        {
            case CurveInterpolation.Step:
                // FindSegment gives a time on an inner key to the segment starting there, so t
                // reaches 1 only at the last key.
                return t >= 1f ? to.Value : from.Value;
            case CurveInterpolation.Smooth:
                var t2 = t * t;
                var t3 = t2 * t;
                // Cubic Hermite blend; multiplying by span turns slopes per unit of time into
                // slopes per segment. With flat slopes, going from 0 to 10 gives 1.5625 at t =
                // 0.25.
                return (2f * t3 - 3f * t2 + 1f) * from.Value
                       + (t3 - 2f * t2 + t) * span * _slopes[segment]
                       + (-2f * t3 + 3f * t2) * to.Value
                       + (t3 - t2) * span * _slopes[segment + 1];
            default:
                return from.Value + (to.Value - from.Value) * t;
        }
    }

    private float WrapTime(float time)
    {
        var start = StartTime;
        var length = EndTime - start;
        // Both ends count as inside, so a looping curve at exactly EndTime yields the last key's
        // value, not the first's.
        if (time >= start && time <= EndTime)
            return time;
        return _wrap switch
        {
            CurveWrapMode.Loop => start + Mathf.Repeat(time - start, length),
            CurveWrapMode.PingPong => start + Mathf.PingPong(time - start, length),
            _ => Mathf.Clamp(time, start, EndTime),
        };
    }

    /// <summary>The index of the key that starts the segment holding time (binary search).</summary>
    private int FindSegment(float time)
    {
        var low = 0;
        // Stops at the last key but one, so that the segment always has an end key.
        var high = _keys.Length - 2;
        while (low < high)
        {
            // Rounds up so that low = middle always advances; with low 0 and high 1, rounding down
            // could repeat forever.
            var middle = (low + high + 1) >> 1;
            if (_keys[middle].Time <= time)
                low = middle;
            else
                high = middle - 1;
        }

        return low;
    }

    private void ComputeSlopes()
    {
        var last = _keys.Length - 1;
        // Inner slopes run between the two neighbours: keys (0, 0), (1, 4), (4, 6) give the middle
        // one 6 / 4 = 1.5.
        for (var i = 1; i < last; i++)
            _slopes[i] = (_keys[i + 1].Value - _keys[i - 1].Value) / (_keys[i + 1].Time - _keys[i - 1].Time);

        if (last < 1)
            return;
        // Two looping keys have no separate neighbours across the seam, so they get flat ends like
        // the other wrap modes. For keys (0, 0), (1, 2), (3, -2), (4, 0) the seam slope is 4 / 2 =
        // 2.
        if (_wrap == CurveWrapMode.Loop && last >= 2)
        {
            // The ends meet: take the slope across the seam from the neighbours on either side.
            var seam = (_keys[1].Value - _keys[last - 1].Value) /
                       (_keys[1].Time - _keys[0].Time + _keys[last].Time - _keys[last - 1].Time);
            _slopes[0] = seam;
            _slopes[last] = seam;
        }
        else
        {
            _slopes[0] = 0f;
            _slopes[last] = 0f;
        }
    }
}
