using System.Numerics;
using Engine.Geometry;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The point lights a camera pass shades with: those whose reach touches the view, the ones
/// nearest the camera first when there are more than the shader takes. Each batch of draws is
/// shaded only with the lights that reach its bounds: the shader loops over every light it is
/// given for every pixel, and most batches lie out of every lamp's reach.
/// </summary>
internal sealed class PointLightSet
{
    private readonly Vector4[] _positions = new Vector4[LitShader.MaxPointLights];
    private readonly Vector4[] _colors = new Vector4[LitShader.MaxPointLights];
    private readonly float[] _scores = new float[LitShader.MaxPointLights];
    private readonly Vector4[] _selectedPositions = new Vector4[LitShader.MaxPointLights];
    private readonly Vector4[] _selectedColors = new Vector4[LitShader.MaxPointLights];

    public int Count { get; private set; }

    public ReadOnlySpan<Vector4> Positions => _positions.AsSpan(0, Count);

    /// <summary>The lights of the last <see cref="Select"/>, in the pass's order.</summary>
    public ReadOnlySpan<Vector4> SelectedPositions => _selectedPositions.AsSpan(0, SelectedCount);

    public ReadOnlySpan<Vector4> SelectedColors => _selectedColors.AsSpan(0, SelectedCount);

    public int SelectedCount { get; private set; }

    /// <summary>
    /// Picks the pass's lights whose sphere of reach touches the box; answers a mask of them (bit i
    /// for light i), so a caller can tell when the choice is the one it already sent.
    /// </summary>
    public uint Select(in Bounds box)
    {
        var mask = 0u;
        SelectedCount = 0;
        var min = box.Min;
        var max = box.Max;
        for (var i = 0; i < Count; i++)
        {
            var light = _positions[i];
            var centre = new Vector3(light.X, light.Y, light.Z);
            if (Vector3.DistanceSquared(Vector3.Clamp(centre, min, max), centre) > light.W * light.W)
                continue;
            mask |= 1u << i;
            _selectedPositions[SelectedCount] = light;
            _selectedColors[SelectedCount] = _colors[i];
            SelectedCount++;
        }

        return mask;
    }

    public void Collect(List<Light> lights, Vector3 cameraPosition, Frustum frustum)
    {
        Count = 0;
        foreach (var light in lights)
        {
            if (light.Type != LightType.Point || light.Intensity <= 0f || light.Range <= 0f)
                continue;
            var position = light.Transform.Position;
            if (!frustum.Intersects(position, light.Range))
                continue;
            var score = Math.Max(0f, Vector3.Distance(position, cameraPosition) - light.Range);
            Insert(position, light, score);
        }
    }

    private void Insert(Vector3 position, Light light, float score)
    {
        var slot = Count;
        if (Count == _scores.Length)
        {
            if (score >= _scores[Count - 1])
                return;
            slot = Count - 1;
        }
        else
        {
            Count++;
        }

        while (slot > 0 && _scores[slot - 1] > score)
        {
            _scores[slot] = _scores[slot - 1];
            _positions[slot] = _positions[slot - 1];
            _colors[slot] = _colors[slot - 1];
            slot--;
        }

        _scores[slot] = score;
        _positions[slot] = new Vector4(position, light.Range);
        var c = light.Color;
        _colors[slot] = new Vector4(c.R * light.Intensity, c.G * light.Intensity, c.B * light.Intensity, 1f);
    }
}
