/*
 * Plays the Game2 scene through SceneDriver and checks its sound on the sources of the live
 * GameSoundService. Each test starts the scene, waits for enemies to spawn, hurts or kills them,
 * and then counts the one-shots on the effects source by clip name. The music source and the
 * listener are checked along the way.
 */
using Engine.Audio;
using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.AudioServices;

/// <summary>The shipped run's event sounds, read from the clips the effects source is playing.</summary>
public sealed class RunSoundsSceneTests : IDisposable
{
    private const int SpawnWaitFrames = 60 * 12;
    private readonly SceneDriver _driver = new();
    private readonly List<AudioClip> _playing = new();

    public void Dispose() => _driver.Dispose();

    private GameSoundService Sounds => (GameSoundService)_driver.ProjectScope.Resolve<IGameSoundService>();

    /// <summary>
    /// Two overlapping plays of one clip count as two, which lets the tests compare the result with
    /// a number of deaths or hits.
    /// </summary>
    private int Playing(string clipName)
    {
        Sounds.SfxSource!.GetPlayingOneShots(_playing);
        return _playing.Count(clip => clip.Name == clipName);
    }

    [Fact]
    public void TheRunPlaysItsOwnTrackThroughTheOnlyListenerAndEveryEnemyDeathOnceAlsoAfterTheRunIsLoadedAgain()
    {
        _driver.Start(SceneType.Game2);
        _driver.Step(2);
        Assert.Equal("Run Music", Sounds.MusicSource!.Clip?.Name);
        Assert.True(Sounds.MusicSource.IsPlaying);
        Assert.Equal(1, _driver.Runtime.Audio.ListenerCount);

        // The second round reloads the scene. A listener or death handler left over from the first
        // run would show up as a second listener or as more sounds than kills.
        for (var round = 0; round < 2; round++)
        {
            if (round > 0)
            {
                _driver.Load(SceneType.Game2);
                Assert.Equal(1, _driver.Runtime.Audio.ListenerCount);
                Assert.True(Sounds.Listener!.IsActiveAndEnabled);
            }

            _driver.WaitUntil(() => _driver.LiveEnemies().Count > 0, SpawnWaitFrames, "enemies spawn");
            // Silences earlier one-shots, so the count below covers only this round's deaths.
            Sounds.SfxSource!.Stop();

            var killed = _driver.KillAll();
            _driver.WaitUntil(() => Playing("Enemy Death") > 0, 180, "a death is heard");
            // One more frame brings any late or doubled death sound into the exact count.
            _driver.Step(1);

            Assert.Equal(killed.Count, Playing("Enemy Death"));
        }
    }

    [Fact]
    public void WithTheEffectsOffHitsAreSilentAndTheNextHitAfterRaisingThemIsHeard()
    {
        _driver.Start(SceneType.Game2);
        var settings = _driver.ProjectScope.Resolve<GameAudioSettingsService>();
        settings.SetSfxVolume(0f);
        _driver.WaitUntil(() => _driver.LiveEnemies().Count > 0, SpawnWaitFrames, "enemies spawn");
        var enemy = _driver.LiveEnemies()[0];

        _driver.Runtime.RunOnMainContext(() => enemy.TakeDamage(1f));
        Assert.Equal(0, Playing("Enemy Damage"));

        settings.SetSfxVolume(1f);
        // The expected count is 1, not 2: the muted hit started no one-shot that is still playing.
        // No frame is stepped between hit and count, so the sound starts within TakeDamage.
        _driver.Runtime.RunOnMainContext(() => enemy.TakeDamage(1f));
        Assert.Equal(1, Playing("Enemy Damage"));
        Assert.True(Sounds.MusicSource!.IsPlaying);
    }
}
