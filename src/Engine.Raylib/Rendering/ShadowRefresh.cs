using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Decides whether the sun's shadow map is drawn again this frame or the one drawn before is
/// sampled once more with the fit it was drawn with. A kept map lays still scenery's shadows
/// exactly where they were and moving casters' shadows a frame behind; it is drawn anew once it
/// is <c>interval</c> frames old, and at once when the fit it was drawn with no longer matches the
/// view (the camera jumped or turned far, the map or shadow distance was resized, the sun turned).
/// </summary>
internal sealed class ShadowRefresh
{
    /// <summary>How far the covered sphere may drift, in texels, before a kept map is redrawn.</summary>
    public const float MaxDriftTexels = 16f;

    private const float SunTurnCosine = 0.99999f;

    private ShadowFit _drawn;
    private int _age;
    private bool _has;

    /// <summary>The fit of the map drawn last, which must be sampled with it.</summary>
    public ShadowFit Drawn => _drawn;

    /// <summary>True when the map must be drawn with <paramref name="next"/>; otherwise the kept map ages a frame.</summary>
    public bool Due(in ShadowFit next, int interval)
    {
        if (!_has || _age + 1 >= interval || !Matches(next))
            return true;
        _age++;
        return false;
    }

    /// <summary>The map was drawn with <paramref name="fit"/>.</summary>
    public void Drew(in ShadowFit fit)
    {
        _drawn = fit;
        _age = 0;
        _has = true;
    }

    /// <summary>The map holds nothing usable (no shadows were drawn this frame).</summary>
    public void Forget() => _has = false;

    private bool Matches(in ShadowFit next) =>
        next.TexelWorldSize == _drawn.TexelWorldSize &&
        next.DepthRange == _drawn.DepthRange &&
        Vector3.Dot(next.LightDirection, _drawn.LightDirection) >= SunTurnCosine &&
        Vector3.DistanceSquared(next.Center, _drawn.Center) <= MaxDriftTexels * MaxDriftTexels * _drawn.TexelWorldSize * _drawn.TexelWorldSize;
}
