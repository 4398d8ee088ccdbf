/*
 * Tests GameAudioSettingsService, which holds and stores the volumes, and GameSoundService, which
 * plays music and effects by them. The constructor fixes the setup order: scenes are registered,
 * Hub is loaded, the settings are initialized, and then the service starts on the main context.
 * Tests change settings or scene, call ApplyVolumes or step frames, and read the outcome from
 * MusicSource, SfxSource and the listeners. Once asked for, music is remembered as wanted, so it
 * returns after silence, a stop or a scene load.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Persistence;
using Game.Infrastructure.Services.AdvertisementServices;
using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.AudioServices;

/// <summary>The service over a library of named one-sample clips, in a runtime with two scenes that each bring a listener.</summary>
public sealed class GameSoundServiceTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();
    private readonly TemporaryPreferences _preferences = new();
    private readonly GameAudioSettingsService _settings = new();
    private readonly AdvertisementGamePause _pause = new();
    /// <summary>
    /// Arena has a track of its own and Hub has none, so Hub falls back to BackgroundMusic.
    /// </summary>
    private readonly GameSoundLibrary _library = new()
    {
        BackgroundMusic = Clip("music"),
        ShootPistol = Clip("pistol"),
        ShootShotgun = Clip("shotgun"),
        ShootRifle = Clip("rifle"),
        ShootLaser = Clip("laser"),
        EnemyDamage = Clip("enemy damage"),
        SceneMusic = new Dictionary<string, AudioClip> { ["Arena"] = Clip("arena music") },
    };

    private readonly GameSoundService _service;

    public GameSoundServiceTests()
    {
        foreach (var name in new[] { "Hub", "Arena" })
            _headless.Runtime.Scenes.Register(name, _ => new GameObject("Camera").AddComponent<AudioListener>());
        _headless.Runtime.Scenes.LoadScene("Hub");
        _settings.Initialize();
        _service = new GameSoundService(_library, _settings, _pause);
        _headless.Runtime.RunOnMainContext(_service.Initialize);
    }

    public void Dispose()
    {
        // The runtime ends while the temporary preferences are still in place.
        _headless.Dispose();
        _preferences.Dispose();
    }

    /// <summary>
    /// The samples are all zero, so tests recognize a clip by its name.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[AudioMixer.SampleRate]);

    /// <summary>
    /// A volume of 0.001 is still silent and 0.002 is audible. Each volume is compared by itself,
    /// not as a product: 0.002 for both would multiply to 0.000004 and yet counts as audible. A low
    /// master silences music and effects alike.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, true, true)]
    [InlineData(0.002f, 0.002f, 0.002f, true, true)]
    [InlineData(0.001f, 1f, 1f, false, false)]
    [InlineData(1f, 0f, 1f, false, true)]
    [InlineData(1f, 1f, 0.0005f, true, false)]
    public void MusicAndEffectsAreAudibleOnlyAboveTheThresholdOfTheMasterAndTheirOwnVolume(
        float master, float music, float sfx, bool musicAudible, bool sfxAudible)
    {
        _settings.SetMasterVolume(master);
        _settings.SetMusicVolume(music);
        _settings.SetSfxVolume(sfx);

        Assert.Equal(musicAudible, _settings.IsMusicAudible);
        Assert.Equal(sfxAudible, _settings.IsSfxAudible);
    }

    [Fact]
    public void StoredVolumesAreReadAsTheyAreAndAChangeIsClampedAndSaved()
    {
        // Written after _settings was initialized, so a second instance is needed to read it. The
        // 1.7 comes back unclamped, since clamping happens when a volume is set.
        PlayerPrefs.SetFloat(GameAudioSettingsService.MasterVolumeKey, 1.7f);
        var settings = new GameAudioSettingsService();
        settings.Initialize();
        Assert.Equal(1.7f, settings.MasterVolume);

        settings.SetMusicVolume(-0.5f);
        settings.SetSfxVolume(0.4f);

        // The fallback of 1 differs from both expected values, so a key that was never saved fails
        // the test.
        var reopened = _preferences.Reopen();
        Assert.Equal(0f, reopened.GetFloat(GameAudioSettingsService.MusicVolumeKey, 1f));
        Assert.Equal(0.4f, reopened.GetFloat(GameAudioSettingsService.SfxVolumeKey, 1f));
    }

    /// <summary>
    /// The 99 is a value without a shot of its own: it gets the pistol instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.Unknown, "pistol")]
    [InlineData(WeaponType.WeaponType_01, "pistol")]
    [InlineData((WeaponType)99, "pistol")]
    [InlineData(WeaponType.WeaponType_02, "shotgun")]
    [InlineData(WeaponType.WeaponType_03, "rifle")]
    [InlineData(WeaponType.WeaponType_04, "laser")]
    public void EachWeaponTypeFiresItsOwnShotAndUnknownTypesThePistol(WeaponType weaponType, string clip)
    {
        var playing = new List<AudioClip>();

        _service.PlayWeaponShot(weaponType);

        // Fills the list with the clips now sounding; comparing it with a single name also rules
        // out a second shot.
        _service.SfxSource!.GetPlayingOneShots(playing);
        Assert.Equal([clip], playing.Select(played => played.Name));
    }

    [Fact]
    public void TheMusicWaitsToBeAskedForStopsAtMasterZeroAndStartsAgainWhenTheMasterIsRaised()
    {
        // Initialize alone starts no music, even after frames in which the service could act.
        _headless.StepFrames(2);
        Assert.False(_service.MusicSource!.IsPlaying);

        _service.PlayBackgroundMusic();
        Assert.True(_service.MusicSource.IsPlaying);

        _settings.SetMasterVolume(0f);
        // Brings the new master volume into effect: at zero the music stops, and the effect
        // requested next is not started at all.
        _service.ApplyVolumes();
        _service.PlayEnemyDamage();
        _headless.StepFrames(2);
        Assert.False(_service.MusicSource.IsPlaying);
        Assert.Equal(0, _service.SfxSource!.PlayingOneShotCount);

        _settings.SetMasterVolume(0.5f);
        // No second PlayBackgroundMusic is needed: the earlier request still holds, so raising the
        // volume is enough.
        _service.ApplyVolumes();
        Assert.True(_service.MusicSource.IsPlaying);
        // The master volume is applied through the global listener volume.
        Assert.Equal(0.5f, AudioListener.Volume);
    }

    [Fact]
    public void AStoppedTrackStartsAgainAtTheEndOfTheFrameAndEffectsAtVolumeZeroStaySilent()
    {
        _service.PlayBackgroundMusic();
        // Stops the source without telling the service, which has to notice within the next frame
        // and restart it.
        _service.MusicSource!.Stop();
        _headless.StepFrames(1);
        Assert.True(_service.MusicSource.IsPlaying);

        // ApplyVolumes is not called here, so PlayEnemyDamage has to go by the current effects
        // volume at each call.
        _settings.SetSfxVolume(0f);
        _service.PlayEnemyDamage();
        Assert.Equal(0, _service.SfxSource!.PlayingOneShotCount);
        _settings.SetSfxVolume(1f);
        _service.PlayEnemyDamage();
        _service.PlayEnemyDamage();
        // Both effects sound together: the second does not cut off the first.
        Assert.Equal(2, _service.SfxSource.PlayingOneShotCount);
    }

    [Fact]
    public void EverySceneLoadLeavesOnlyTheServiceListenerEnabledAndPlaysTheSceneTrackOnceMusicWasAskedFor()
    {
        _service.PlayBackgroundMusic();
        Assert.Equal("music", _service.MusicSource!.Clip?.Name);

        // Starting from Hub, the order covers entering Arena, leaving it and entering it again.
        // PlayBackgroundMusic is not called again, so the service itself changes the track.
        foreach (var scene in new[] { "Arena", "Hub", "Arena" })
        {
            _headless.Runtime.RunOnMainContext(() => _headless.Runtime.Scenes.LoadScene(scene));
            _headless.StepFrames(1);

            // The scene's Camera brings a listener of its own at each load. A count of one means
            // that a single listener is left, and the next check shows that it is the service's.
            Assert.Equal(1, _headless.Runtime.Audio.ListenerCount);
            Assert.True(_service.Listener!.IsActiveAndEnabled);
        }

        Assert.Equal("arena music", _service.MusicSource.Clip?.Name);
        Assert.True(_service.MusicSource.IsPlaying);
    }
}
