using Engine.Core;
using Engine.Effects;

namespace Game.Player.Shooting.MuzzleFlashes;

/// <summary>
/// Fires the flash's point light whenever its core particle system starts a new burst, so whoever
/// plays the flash's particles lights up the muzzle as well.
/// </summary>
public sealed class MuzzleFlashLight : Component
{
    internal ParticleSystem? Core { get; set; }
    internal LightFlash? Flash { get; set; }

    /// <summary>A burst played this frame has not been advanced yet: it is emitting at time 0.</summary>
    protected override void LateUpdate()
    {
        if (Core is { IsEmitting: true, Time: <= 0f } && Flash != null)
            Flash.Play();
    }
}
