using Game.Infrastructure.DI;

namespace Game.Infrastructure.Services.AudioServices;

/// <summary>Starts the lobby's music.</summary>
public sealed class LobbySceneSoundPresenter : IInitializable
{
    private readonly IGameSoundService _gameSoundService;
    private readonly GameAudioSettingsService _audioSettings;

    public LobbySceneSoundPresenter(IGameSoundService gameSoundService, GameAudioSettingsService audioSettings)
    {
        _gameSoundService = gameSoundService;
        _audioSettings = audioSettings;
    }

    public void Initialize() => _ = SceneMusicStart.AfterThisFrameAsync(_gameSoundService, _audioSettings, CancellationToken.None);
}
