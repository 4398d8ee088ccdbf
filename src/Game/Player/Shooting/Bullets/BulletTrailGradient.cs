using Engine.Effects;
using Engine.Rendering;

namespace Game.Player.Shooting.Bullets;

/// <summary>
/// A trail's colour gradient as authored, kept as evenly spaced keys read back from it once (exact
/// for gradients keyed at eighths of the trail), and the brightened copies built from those keys.
/// The authored gradient is never changed, so restyling every flight does not build up.
/// </summary>
public sealed class BulletTrailGradient
{
    public const int KeyCount = 9;

    private readonly (float Time, Color Color)[] _baseKeys = new (float, Color)[KeyCount];
    private readonly (float Time, Color Color)[] _keys = new (float, Color)[KeyCount];

    public BulletTrailGradient(ColorGradient baseGradient)
    {
        for (var i = 0; i < KeyCount; i++)
        {
            var time = i / (KeyCount - 1f);
            _baseKeys[i] = (time, baseGradient.Evaluate(time));
        }
    }

    /// <summary>A new gradient whose colours are the base's times the tint and the brightness (unclamped), alphas times the multiplier (clamped).</summary>
    public ColorGradient Brighten(Color tint, float brightness, float alphaMultiplier)
    {
        for (var i = 0; i < KeyCount; i++)
        {
            var (time, color) = _baseKeys[i];
            _keys[i] = (time, new Color(
                color.R * tint.R * brightness,
                color.G * tint.G * brightness,
                color.B * tint.B * brightness,
                Math.Clamp(color.A * alphaMultiplier, 0f, 1f)));
        }

        return new ColorGradient(_keys);
    }
}
