using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// A colour (alpha included) over a normalized time 0..1 given by a few keys blended linearly;
/// outside the keys it holds the first or last colour.
/// </summary>
public sealed class ColorGradient
{
    private readonly float[] _times;
    private readonly Color[] _colors;

    public ColorGradient(Color start, Color end)
        : this((0f, start), (1f, end))
    {
    }

    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        _times = new float[keys.Length];
        _colors = new Color[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException("Gradient keys must be in time order.", nameof(keys));
            _times[i] = keys[i].Time;
            _colors[i] = keys[i].Color;
        }
    }

    public Color Evaluate(float t)
    {
        if (t <= _times[0])
            return _colors[0];
        var last = _times.Length - 1;
        for (var i = 1; i <= last; i++)
        {
            if (t < _times[i])
            {
                var span = _times[i] - _times[i - 1];
                return Color.Lerp(_colors[i - 1], _colors[i], span <= 0f ? 1f : (t - _times[i - 1]) / span);
            }
        }

        return _colors[last];
    }
}
