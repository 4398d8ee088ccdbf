using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The point lights a camera pass shades with: those whose reach touches the view, the ones
/// nearest the camera first when there are more than the shader takes.
/// </summary>
internal sealed class PointLightSet
{
    private readonly Vector4[] _positions = new Vector4[LitShader.MaxPointLights];
    private readonly Vector4[] _colors = new Vector4[LitShader.MaxPointLights];
    private readonly float[] _scores = new float[LitShader.MaxPointLights];

    public int Count { get; private set; }

    public ReadOnlySpan<Vector4> Positions => _positions.AsSpan(0, Count);

    public ReadOnlySpan<Vector4> Colors => _colors.AsSpan(0, Count);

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
