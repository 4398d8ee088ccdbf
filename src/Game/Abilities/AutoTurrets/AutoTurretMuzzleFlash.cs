/*
 * Play lights the glow and sets a countdown that Update runs down to switch it off; a shot during
 * the glow restarts the full time, and disabling ends it at once.
 */
using Engine.Core;
using Engine.Effects;
using Engine.Timing;

namespace Game.Abilities.AutoTurrets;

/// <summary>The short glow at the turret's muzzle with each shot, and its light flash.</summary>
public sealed class AutoTurretMuzzleFlash : Component
{
    private float _remaining;

    internal GameObject? Glow { get; set; }
    internal LightFlash? Flash { get; set; }
    internal float Duration { get; set; } = 0.06f;

    public void Play()
    {
        _remaining = Duration;
        Glow?.SetActive(true);
        Flash?.Play();
    }

    protected override void OnDisable()
    {
        _remaining = 0f;
        Glow?.SetActive(false);
    }

    protected override void Update()
    {
        // Idle frames leave here, so the glow is switched off only in the frame the countdown runs
        // out.
        if (_remaining <= 0f)
            return;
        _remaining -= Time.DeltaTime;
        if (_remaining <= 0f)
            Glow?.SetActive(false);
    }
}
