/*
 * Checks one sound library, created once and shared by the tests: its clips exist under distinct
 * names with sensible peaks, and each scene's music lasts a whole number of bars.
 */
using Engine.Audio;
using Game.Content.Sounds;
using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Services.SceneLoadServices;

namespace Game.Tests.Content.Sounds;

public class GameSoundLibraryFactoryTests
{
    private static readonly GameSoundLibrary Library = GameSoundLibraryFactory.Create();

    [Fact]
    public void EveryClipIsMadeEachShotIsItsOwnAndNoClipReachesTheLimiterOnItsOwn()
    {
        AudioClip?[] clips =
        [
            Library.BackgroundMusic, Library.PlayerDamage, Library.ShootPistol, Library.ShootShotgun, Library.ShootRifle,
            Library.ShootLaser, Library.ButtonClick, Library.EnemyDamage, Library.EnemyDeath, Library.Explosion,
        ];

        Assert.All(clips, clip => Assert.NotNull(clip));
        Assert.Equal(clips.Length, clips.Select(clip => clip!.Name).Distinct().Count());
        // The floor of 0.05 catches a clip that is silent or nearly so.
        Assert.All(clips, clip => Assert.InRange(Peak(clip!), 0.05f, SoftLimiter.Knee));
    }

    [Theory]
    [InlineData(SceneType.LobbyScene, "Lobby Music", 100f)]
    [InlineData(SceneType.Game2, "Run Music", 128f)]
    public void EachSceneHasItsOwnTrackOfWholeBarsSoItLoopsOnTheBeat(SceneType scene, string name, float tempo)
    {
        var track = Library.BackgroundMusicFor(scene.ToString())!;
        // Four beats of 60 / tempo seconds each: a bar lasts 2.4 s at a tempo of 100 and 1.875 s
        // at 128.
        var barSamples = AudioMixer.SampleRate * 4f * 60f / tempo;

        Assert.Equal(name, track.Name);
        // What is left after the whole bars must round to 0.00; a track slightly too short leaves
        // almost 1 and fails as well.
        Assert.Equal(0f, track.SampleCount / barSamples % 1f, 2);
        Assert.True(track.SampleCount / barSamples >= 4f);
    }

    private static float Peak(AudioClip clip)
    {
        var peak = 0f;
        foreach (var sample in clip.Samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }
}
