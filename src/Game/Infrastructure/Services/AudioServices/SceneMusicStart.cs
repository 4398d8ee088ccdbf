using Engine.Async;

namespace Game.Infrastructure.Services.AudioServices;

/// <summary>Starts the scene's music once the frame in which its services started has ended (playing it makes the game audible).</summary>
internal static class SceneMusicStart
{
    public static async Task AfterThisFrameAsync(IGameSoundService sounds, CancellationToken cancellation)
    {
        try
        {
            await Awaitable.EndOfFrame(cancellation);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        sounds.PlayBackgroundMusic();
    }
}
