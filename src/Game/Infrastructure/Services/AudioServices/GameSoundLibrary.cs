using Engine.Audio;

namespace Game.Infrastructure.Services.AudioServices;

/// <summary>
/// Every clip the game plays. Any clip may be missing; the sound service then plays nothing for it.
/// Each scene may have a track of its own; a scene without one hears <see cref="BackgroundMusic"/>.
/// </summary>
public sealed class GameSoundLibrary
{
    public AudioClip? BackgroundMusic { get; init; }

    public AudioClip? PlayerDamage { get; init; }

    public AudioClip? ShootPistol { get; init; }

    public AudioClip? ShootShotgun { get; init; }

    public AudioClip? ShootRifle { get; init; }

    public AudioClip? ShootLaser { get; init; }

    public AudioClip? ButtonClick { get; init; }

    public AudioClip? EnemyDamage { get; init; }

    public AudioClip? EnemyDeath { get; init; }

    public AudioClip? Explosion { get; init; }

    public AudioClip? NearExplosion { get; init; }

    /// <summary>Tracks by scene name.</summary>
    public IReadOnlyDictionary<string, AudioClip> SceneMusic { get; init; } = new Dictionary<string, AudioClip>();

    public AudioClip? BackgroundMusicFor(string sceneName) =>
        SceneMusic.TryGetValue(sceneName, out var track) ? track : BackgroundMusic;
}
