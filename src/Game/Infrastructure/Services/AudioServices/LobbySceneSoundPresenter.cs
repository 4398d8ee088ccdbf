/*
 * Asks for the music at the end of the frame in which Initialize runs. It passes no usable
 * cancellation, so a scheduled start cannot be called off.
 */
using Game.Infrastructure.DI;

namespace Game.Infrastructure.Services.AudioServices;

/// <summary>Starts the lobby's music.</summary>
public sealed class LobbySceneSoundPresenter : IInitializable
{
    private readonly IGameSoundService _gameSoundService;

    public LobbySceneSoundPresenter(IGameSoundService gameSoundService)
    {
        _gameSoundService = gameSoundService;
    }

    public void Initialize() => _ = SceneMusicStart.AfterThisFrameAsync(_gameSoundService, CancellationToken.None);
}
