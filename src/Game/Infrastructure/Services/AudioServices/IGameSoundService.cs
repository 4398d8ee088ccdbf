using Game.Infrastructure.Services.WeaponServices;

namespace Game.Infrastructure.Services.AudioServices;

/// <summary>Every sound of the game: the looping background music and the one-shot effects.</summary>
public interface IGameSoundService
{
    void PlayBackgroundMusic();

    /// <summary>The shot of the weapon's slot type: rifle, shotgun, the heavy weapon's laser, else the pistol.</summary>
    void PlayWeaponShot(WeaponType weaponType);

    void PlayPlayerDamage();

    void PlayExplosion();

    void PlayNearExplosion();

    void PlayLaserShot();

    void PlayButtonClick();

    void PlayEnemyDamage();

    void PlayEnemyDeath();

    /// <summary>Pushes the current volume settings to the outputs.</summary>
    void ApplyVolumes();
}
