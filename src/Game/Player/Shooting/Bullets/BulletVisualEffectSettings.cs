using Engine.Rendering;

namespace Game.Player.Shooting.Bullets;

/// <summary>How a bullet brightens and tints its trails at the start of every flight.</summary>
public sealed record BulletVisualEffectSettings
{
    private Color _trailTint = new(1f, 1f, 1f, 1f);
    private bool _overrideTrail = true;
    private float _trailBrightness = 3f;
    private float _trailAlphaMultiplier = 1.5f;
    private float _trailWidthMultiplier = 1f;

    public BulletVisualEffectSettings()
    {
    }

    public BulletVisualEffectSettings(Color trailTint, float trailBrightness, float trailAlphaMultiplier, float trailWidthMultiplier)
    {
        _trailTint = trailTint;
        _trailBrightness = trailBrightness;
        _trailAlphaMultiplier = trailAlphaMultiplier;
        _trailWidthMultiplier = trailWidthMultiplier;
    }

    /// <summary>Multiplies the red, green and blue of every trail colour key.</summary>
    public Color TrailTint => _trailTint;

    /// <summary>Whether the trails are restyled at all; off leaves them as authored.</summary>
    public bool OverrideTrail => _overrideTrail;

    /// <summary>Multiplies the trail colours on top of the tint, unclamped, so trails can glow past white.</summary>
    public float TrailBrightness => _trailBrightness;

    /// <summary>Multiplies every trail alpha key, clamped to 0..1.</summary>
    public float TrailAlphaMultiplier => _trailAlphaMultiplier;

    public float TrailWidthMultiplier => _trailWidthMultiplier;
}
