using Engine.Rendering;

namespace Game.EnemyAI.Behaviours.Visuals;

/// <summary>
/// Tints a set of renderers towards a flash colour and fades the tint back out over a short time.
/// The renderers' own tints, as they were when the playback was made, are what it fades back to.
/// </summary>
public sealed class EnemyHitFlashPlayback
{
    public const float MinDuration = 0.01f;

    private readonly IReadOnlyList<MeshRenderer?> _renderers;
    private readonly Color[] _baseTints;
    private readonly Color _flashColor;
    private readonly float _duration;
    private float _timeLeft;

    public EnemyHitFlashPlayback(IReadOnlyList<MeshRenderer?>? renderers, Color flashColor, float duration)
    {
        _renderers = renderers ?? [];
        _baseTints = new Color[_renderers.Count];
        for (var i = 0; i < _baseTints.Length; i++)
            _baseTints[i] = _renderers[i]?.Tint ?? Color.White;
        _flashColor = flashColor;
        _duration = MathF.Max(MinDuration, duration);
    }

    /// <summary>Starts (or restarts) the flash at full strength.</summary>
    public void Play()
    {
        _timeLeft = _duration;
        ApplyStrength(1f);
    }

    public void Tick(float deltaTime)
    {
        if (_timeLeft <= 0f)
            return;
        _timeLeft = MathF.Max(0f, _timeLeft - deltaTime);
        ApplyStrength(_timeLeft / _duration);
        if (_timeLeft <= 0f)
            Clear();
    }

    /// <summary>Gives every renderer its own tint back.</summary>
    public void Clear()
    {
        _timeLeft = 0f;
        for (var i = 0; i < _renderers.Count; i++)
        {
            if (_renderers[i] is { IsDestroyed: false } renderer)
                renderer.Tint = _baseTints[i];
        }
    }

    /// <summary>Strength 1 is the flash colour, 0 plain white, over each renderer's own tint.</summary>
    private void ApplyStrength(float strength)
    {
        var s = Math.Clamp(strength, 0f, 1f);
        var white = Color.White;
        var flash = new Color(
            white.R + (_flashColor.R - white.R) * s,
            white.G + (_flashColor.G - white.G) * s,
            white.B + (_flashColor.B - white.B) * s,
            white.A + (_flashColor.A - white.A) * s);
        for (var i = 0; i < _renderers.Count; i++)
        {
            if (_renderers[i] is { IsDestroyed: false } renderer)
                renderer.Tint = _baseTints[i] * flash;
        }
    }
}
