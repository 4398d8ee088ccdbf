/*
 * Owns the audio object and decides what plays on it. Initialize builds the listener, the two
 * sources and the host component; before that, the play methods start nothing. Effects pass
 * through PlaySfx. Music is a remembered wish plus a clip, which SynchronizeMusic turns into
 * playing or stopped when volumes are applied or a frame ends. Volumes and the pause state are
 * read afresh from their services each time, so a changed setting needs a call to ApplyVolumes to
 * take effect promptly.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Scenes;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.AdvertisementServices;
using Game.Infrastructure.Services.WeaponServices;

namespace Game.Infrastructure.Services.AudioServices;

/// <summary>
/// All of the game's sound: one looping track and one-shot effects, on two non-positional sources
/// of an object that survives every scene load, with the only enabled listener. The music is off
/// until a scene asks for it; from then on it plays whenever it is audible and each scene load asks
/// for the new scene's track.
/// </summary>
public sealed class GameSoundService : IGameSoundService, IInitializable
{
    public const string ObjectName = "GameSoundService";

    private readonly GameSoundLibrary? _library;
    private readonly GameAudioSettingsService _audioSettings;
    private readonly AdvertisementGamePause _gamePause;
    /// <summary>
    /// Scratch list shared by the listener searches and emptied after each, so it keeps no
    /// reference to an unloaded scene's listeners.
    /// </summary>
    private readonly List<AudioListener> _listeners = new();
    private AudioSource? _musicSource;
    private AudioSource? _sfxSource;
    private AudioListener? _audioListener;
    private GameSoundServiceHost? _host;
    private SceneManager? _scenes;
    /// <summary>
    /// Set once a track and a source exist and never cleared, so the wish outlasts muting and scene
    /// loads.
    /// </summary>
    private bool _wantsBackgroundMusic;

    public GameSoundService(GameSoundLibrary library, GameAudioSettingsService audioSettings, AdvertisementGamePause gamePause)
    {
        _library = library;
        _audioSettings = audioSettings;
        _gamePause = gamePause;
    }

    public AudioSource? MusicSource => _musicSource;

    public AudioSource? SfxSource => _sfxSource;

    public AudioListener? Listener => _audioListener;

    public void Initialize()
    {
        // The host doubles as the mark of a finished set-up; a repeated call creates no second
        // object.
        if (_host != null)
            return;
        var soundObject = new GameObject(ObjectName);
        _audioListener = soundObject.AddComponent<AudioListener>();
        _musicSource = CreateSource(soundObject, loop: true);
        _sfxSource = CreateSource(soundObject, loop: false);
        _host = soundObject.AddComponent<GameSoundServiceHost>();
        _host.Bind(this);
        _scenes = Runtime.Current?.Scenes;
        if (_scenes != null)
        {
            _scenes.DontDestroyOnLoad(soundObject);
            _scenes.SceneLoaded += OnSceneLoaded;
        }

        DisableOtherListeners();
        ApplyVolumes();
    }

    public void PlayBackgroundMusic()
    {
        var track = _library?.BackgroundMusicFor(_scenes?.ActiveScene.Name ?? string.Empty);
        // With neither a scene track nor a general one, nothing changes, and a clip from an
        // earlier scene stays on the source.
        if (track == null || _musicSource == null)
            return;
        _wantsBackgroundMusic = true;
        _musicSource.Clip = track;
        ApplyVolumes();
    }

    /// <summary>
    /// The WeaponType_04 shot shares its clip with PlayLaserShot, and an unlisted type sounds like
    /// the pistol.
    /// </summary>
    public void PlayWeaponShot(WeaponType weaponType) => PlaySfx(weaponType switch
    {
        WeaponType.WeaponType_04 => _library?.ShootLaser,
        WeaponType.WeaponType_03 => _library?.ShootRifle,
        WeaponType.WeaponType_02 => _library?.ShootShotgun,
        _ => _library?.ShootPistol,
    });

    public void PlayPlayerDamage() => PlaySfx(_library?.PlayerDamage);

    public void PlayExplosion() => PlaySfx(_library?.Explosion);

    public void PlayNearExplosion() => PlaySfx(_library?.NearExplosion);

    public void PlayLaserShot() => PlaySfx(_library?.ShootLaser);

    public void PlayButtonClick() => PlaySfx(_library?.ButtonClick);

    public void PlayEnemyDamage() => PlaySfx(_library?.EnemyDamage);

    public void PlayEnemyDeath() => PlaySfx(_library?.EnemyDeath);

    public void ApplyVolumes()
    {
        // Passing the pause state keeps a volume change during an advertisement pause from
        // un-pausing the sound.
        GameAudioOutput.EnsureGameplayAudible(_audioSettings.MasterVolume, _gamePause.IsPaused);
        if (_musicSource != null)
            _musicSource.Volume = _audioSettings.MusicVolume;
        if (_sfxSource != null)
            _sfxSource.Volume = _audioSettings.SfxVolume;
        // Comes last because a volume crossing the audible threshold must also start or stop the
        // track.
        SynchronizeMusic();
    }

    internal void OnFrameEnded()
    {
        // Only restarts are needed here; stopping inaudible music is left to ApplyVolumes.
        if (_audioSettings.IsMusicAudible)
            SynchronizeMusic();
    }

    private static AudioSource CreateSource(GameObject owner, bool loop)
    {
        var source = owner.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = loop;
        return source;
    }

    private void PlaySfx(AudioClip? clip)
    {
        // The threshold applies to master and effects separately: master 1 with effects 0.0005 is
        // below 0.001, so the effect is dropped.
        if (clip == null || _sfxSource == null || !_audioSettings.IsSfxAudible)
            return;
        ApplyVolumes();
        _sfxSource.PlayOneShot(clip);
    }

    private void SynchronizeMusic()
    {
        if (!_wantsBackgroundMusic || _musicSource == null)
            return;
        // Fills only an empty source, so a scene's own track is not replaced.
        if (_musicSource.Clip == null && _library?.BackgroundMusic != null)
            _musicSource.Clip = _library.BackgroundMusic;
        if (!_audioSettings.IsMusicAudible)
        {
            // The wish and the clip stay in place, so the track plays again once both volumes are
            // above the threshold.
            _musicSource.Stop();
            return;
        }

        // The IsPlaying check keeps a running track from being started again every frame.
        if (_musicSource.Clip != null && !_musicSource.IsPlaying)
            _musicSource.Play();
    }

    private void OnSceneLoaded(Scene scene)
    {
        // The new scene may bring an enabled listener of its own.
        DisableOtherListeners();
        GameAudioOutput.EnsureGameplayAudible(_audioSettings.MasterVolume, _gamePause.IsPaused);
        if (_wantsBackgroundMusic)
            PlayBackgroundMusic();
    }

    private void DisableOtherListeners()
    {
        if (_scenes == null)
            return;
        DisableOtherListenersOf(_scenes.ActiveScene);
        DisableOtherListenersOf(_scenes.PersistentScene);
        if (_audioListener != null)
            _audioListener.Enabled = true;
    }

    private void DisableOtherListenersOf(Scene scene)
    {
        scene.FindComponents(_listeners);
        foreach (var listener in _listeners)
        {
            // The search can also return this service's own listener, which must stay on.
            if (listener != _audioListener)
                listener.Enabled = false;
        }

        _listeners.Clear();
    }
}
