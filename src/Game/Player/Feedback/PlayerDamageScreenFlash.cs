using Engine.Rendering;
using Engine.UI;

namespace Game.Player.Feedback;

/// <summary>An overlay (the HUD draws it as a vignette at the screen's edges) in the flash colour that jumps to its strongest alpha on a hit and fades back to clear.</summary>
public sealed class PlayerDamageScreenFlash
{
    private readonly Image? _overlayImage;
    private readonly Color _flashColor;
    private readonly float _maxAlpha;
    private readonly float _fadeSpeed;
    private float _currentAlpha;

    public PlayerDamageScreenFlash(Image? overlayImage, Color flashColor, float maxAlpha, float fadeSpeed)
    {
        _overlayImage = overlayImage;
        _flashColor = flashColor;
        _maxAlpha = maxAlpha;
        _fadeSpeed = fadeSpeed;
        Apply();
    }

    public void Play()
    {
        _currentAlpha = _maxAlpha;
        Apply();
    }

    /// <summary>Fades the overlay towards clear by the fade speed times <paramref name="deltaTime"/>.</summary>
    public void Tick(float deltaTime)
    {
        if (_currentAlpha <= 0f)
            return;
        _currentAlpha = MathF.Max(0f, _currentAlpha - _fadeSpeed * deltaTime);
        Apply();
    }

    private void Apply()
    {
        if (_overlayImage is { IsDestroyed: false })
            _overlayImage.Color = _flashColor.WithAlpha(_currentAlpha);
    }
}
