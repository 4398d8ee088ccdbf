using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Services.WeaponServices;

namespace Game.Tests.Player.Shooting.Support;

/// <summary>Remembers the weapon shots it was asked to play; every other sound is ignored.</summary>
internal sealed class RecordingSoundService : IGameSoundService
{
    public List<WeaponType> WeaponShots { get; } = new();

    public void PlayBackgroundMusic() { }

    public void PlayWeaponShot(WeaponType weaponType) => WeaponShots.Add(weaponType);

    public void PlayPlayerDamage() { }

    public void PlayExplosion() { }

    public void PlayNearExplosion() { }

    public void PlayLaserShot() { }

    public void PlayButtonClick() { }

    public void PlayEnemyDamage() { }

    public void PlayEnemyDeath() { }

    public void ApplyVolumes() { }
}
