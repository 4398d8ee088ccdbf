/*
 * Listens to the health view's Damaged event while enabled and passes each hit to the screen flash
 * and the camera. The flash is built in Awake and faded by Update, while the shake is only started
 * here.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Game.Player.Cameras;
using Game.Player.Healths;

namespace Game.Player.Feedback;

/// <summary>Answers every hit on the player with a red flash at the screen's edges and a short camera shake.</summary>
public sealed class PlayerDamageFeedbackView : Component
{
    private Color _flashColor = new(1f, 0f, 0f, 1f);
    private float _maxFlashAlpha = 0.35f;
    /// <summary>
    /// Alpha lost per second: from 0.35 at 2.8 per second the flash is clear after 0.125 s.
    /// </summary>
    private float _flashFadeSpeed = 2.8f;
    private float _shakeDuration = 0.18f;
    private float _shakeAmplitude = 0.12f;
    private float _shakeFrequency = 32f;
    private PlayerDamageScreenFlash? _screenFlash;
    /// <summary>
    /// Kept apart from the settable property, so OnDisable unsubscribes from the view that was
    /// actually subscribed to.
    /// </summary>
    private PlayerHealthView? _subscribedHealthView;

    internal PlayerHealthView? PlayerHealthView { get; set; }
    internal PlayerCameraOrbitView? CameraOrbitView { get; set; }
    internal Image? DamageOverlayImage { get; set; }

    /// <summary>
    /// Reads the overlay image once, so it has to be assigned before Awake; building the flash also
    /// sets the overlay to alpha 0.
    /// </summary>
    protected override void Awake() =>
        _screenFlash = new PlayerDamageScreenFlash(DamageOverlayImage, _flashColor, _maxFlashAlpha, _flashFadeSpeed);

    protected override void OnEnable()
    {
        if (PlayerHealthView is not { IsDestroyed: false })
            return;
        _subscribedHealthView = PlayerHealthView;
        _subscribedHealthView.Damaged += OnDamaged;
    }

    protected override void OnDisable()
    {
        if (_subscribedHealthView != null)
            _subscribedHealthView.Damaged -= OnDamaged;
        _subscribedHealthView = null;
    }

    protected override void Update() => _screenFlash?.Tick(Time.DeltaTime);

    /// <summary>
    /// The damage amount is ignored, so a light hit looks like a heavy one; a hit during a fade
    /// puts the flash back to full strength.
    /// </summary>
    private void OnDamaged(float damage)
    {
        _screenFlash?.Play();
        if (CameraOrbitView is { IsDestroyed: false })
            CameraOrbitView.PlayDamageShake(_shakeDuration, _shakeAmplitude, _shakeFrequency);
    }
}
