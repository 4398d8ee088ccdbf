using Engine.Async;

namespace Game.Infrastructure.Services.AudioServices;

/// <summary>Starts the scene's music once the frame in which its services started has ended.</summary>
internal static class SceneMusicStart
{
    public static async Task AfterThisFrameAsync(IGameSoundService sounds, GameAudioSettingsService audioSettings, CancellationToken cancellation)
    {
        try
        {
            await Awaitable.EndOfFrame(cancellation);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        GameAudioOutput.EnsureGameplayAudible(audioSettings.MasterVolume);
        sounds.PlayBackgroundMusic();
    }
}
