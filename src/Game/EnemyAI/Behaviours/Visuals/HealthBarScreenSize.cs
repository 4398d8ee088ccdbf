using Engine.Mathematics;

namespace Game.EnemyAI.Behaviours.Visuals;

/// <summary>
/// How large a world-space health bar is drawn: its natural size, held between a smallest and a
/// largest height on screen so that far bars stay readable and near ones never cover the view, and
/// nothing at all when the bar is nearer the camera than a small distance.
/// </summary>
public sealed class HealthBarScreenSize
{
    private readonly float _barHeight;
    private readonly float _minScreenFraction;
    private readonly float _maxScreenFraction;
    private readonly float _hideDistance;

    /// <param name="barHeight">The bar's natural height in world units.</param>
    /// <param name="minScreenFraction">The smallest height on screen, as a fraction of the screen height.</param>
    /// <param name="maxScreenFraction">The largest height on screen, as a fraction of the screen height.</param>
    /// <param name="hideDistance">Bars nearer the camera than this (along its view) are not drawn.</param>
    public HealthBarScreenSize(float barHeight, float minScreenFraction, float maxScreenFraction, float hideDistance)
    {
        _barHeight = barHeight;
        _minScreenFraction = minScreenFraction;
        _maxScreenFraction = maxScreenFraction;
        _hideDistance = hideDistance;
    }

    /// <summary>The factor on the bar's natural scale, 0 when it is not to be drawn.</summary>
    /// <param name="viewDepth">The bar's distance from the camera along the camera's forward axis.</param>
    /// <param name="verticalFieldOfView">The camera's vertical field of view in degrees.</param>
    public float ScaleAt(float viewDepth, float verticalFieldOfView)
    {
        if (viewDepth < _hideDistance)
            return 0f;
        var visibleHeight = 2f * viewDepth * MathF.Tan(verticalFieldOfView * Mathf.Deg2Rad * 0.5f);
        var screenFraction = _barHeight / visibleHeight;
        var clamped = Mathf.Clamp(screenFraction, _minScreenFraction, _maxScreenFraction);
        return clamped / screenFraction;
    }
}
