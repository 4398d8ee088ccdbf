using System.Diagnostics;
using Engine.Audio;
using Engine.Diagnostics;
using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Services.SceneLoadServices;

namespace Game.Content.Sounds;

/// <summary>
/// Synthesizes the whole sound library when the game first starts in the process; nothing is kept
/// on disk. The clips never change, so later launches in the same process (tests) share them.
/// The near-explosion slot stays empty: nothing in the game asks for that sound, and a landmine's
/// blast plays the explosion wherever the player stands.
/// </summary>
internal static class GameSoundLibraryFactory
{
    private static readonly Lazy<GameSoundLibrary> Shared = new(Synthesize);

    public static GameSoundLibrary Create() => Shared.Value;

    private static GameSoundLibrary Synthesize()
    {
        var clock = Stopwatch.StartNew();
        var lobbyMusic = MusicComposer.Compose(MusicThemes.Lobby);
        var library = new GameSoundLibrary
        {
            BackgroundMusic = lobbyMusic,
            PlayerDamage = SoundEffectRecipes.PlayerDamage(),
            ShootPistol = SoundEffectRecipes.Pistol(),
            ShootShotgun = SoundEffectRecipes.Shotgun(),
            ShootRifle = SoundEffectRecipes.Rifle(),
            ShootLaser = SoundEffectRecipes.Laser(),
            ButtonClick = SoundEffectRecipes.ButtonClick(),
            EnemyDamage = SoundEffectRecipes.EnemyDamage(),
            EnemyDeath = SoundEffectRecipes.EnemyDeath(),
            Explosion = SoundEffectRecipes.Explosion(),
            SceneMusic = new Dictionary<string, AudioClip>
            {
                [nameof(SceneType.LobbyScene)] = lobbyMusic,
                [nameof(SceneType.Game2)] = MusicComposer.Compose(MusicThemes.Run),
            },
        };
        Log.Info($"Sound library synthesized in {clock.Elapsed.TotalMilliseconds:F0} ms.");
        return library;
    }
}
