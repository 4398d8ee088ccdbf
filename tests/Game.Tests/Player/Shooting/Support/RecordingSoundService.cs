using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Services.WeaponServices;

namespace Game.Tests.Player.Shooting.Support;

/// <summary>Remembers the weapon shots it was asked to play and counts explosions and laser shots; every other sound is ignored.</summary>
internal sealed class RecordingSoundService : IGameSoundService
{
    public List<WeaponType> WeaponShots { get; } = new();

    public int Explosions { get; private set; }

    public int LaserShots { get; private set; }

    public void PlayBackgroundMusic() { }

    public void PlayWeaponShot(WeaponType weaponType) => WeaponShots.Add(weaponType);

    public void PlayPlayerDamage() { }

    public void PlayExplosion() => Explosions++;

    public void PlayNearExplosion() { }

    public void PlayLaserShot() => LaserShots++;

    public void PlayButtonClick() { }

    public void PlayEnemyDamage() { }

    public void PlayEnemyDeath() { }

    public void ApplyVolumes() { }
}
