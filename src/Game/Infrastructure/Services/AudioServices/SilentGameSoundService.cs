using Game.Infrastructure.Services.WeaponServices;

namespace Game.Infrastructure.Services.AudioServices;

/// <summary>
/// The sound service while the game has no sound library yet: every request is accepted and nothing
/// plays, so the callers are wired now and start sounding once the real service takes its place.
/// </summary>
public sealed class SilentGameSoundService : IGameSoundService
{
    public void PlayBackgroundMusic()
    {
    }

    public void PlayWeaponShot(WeaponType weaponType)
    {
    }

    public void PlayPlayerDamage()
    {
    }

    public void PlayExplosion()
    {
    }

    public void PlayNearExplosion()
    {
    }

    public void PlayLaserShot()
    {
    }

    public void PlayButtonClick()
    {
    }

    public void PlayEnemyDamage()
    {
    }

    public void PlayEnemyDeath()
    {
    }

    public void ApplyVolumes()
    {
    }
}
