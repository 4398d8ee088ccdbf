namespace Engine.Effects;

/// <summary>
/// A value over a normalized time 0..1 given by a few keys joined by straight lines; before the
/// first key and after the last the curve holds their values. Sizes over a particle's life and
/// trail widths along their length use it.
/// </summary>
public sealed class FloatCurve
{
    private readonly float[] _times;
    private readonly float[] _values;

    public FloatCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _times = new float[keys.Length];
        _values = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException("Curve keys must be in time order.", nameof(keys));
            _times[i] = keys[i].Time;
            _values[i] = keys[i].Value;
        }
    }

    public static FloatCurve Linear(float start, float end) => new((0f, start), (1f, end));

    public float Evaluate(float t)
    {
        if (t <= _times[0])
            return _values[0];
        var last = _times.Length - 1;
        for (var i = 1; i <= last; i++)
        {
            if (t < _times[i])
            {
                var span = _times[i] - _times[i - 1];
                var k = span <= 0f ? 1f : (t - _times[i - 1]) / span;
                return _values[i - 1] + (_values[i] - _values[i - 1]) * k;
            }
        }

        return _values[last];
    }
}
