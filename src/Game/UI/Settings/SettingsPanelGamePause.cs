using Game.Infrastructure.DI;
using Game.Infrastructure.Services.AdvertisementServices;
using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Services.InputService;

namespace Game.UI.Settings;

/// <summary>
/// In the run the settings panel is the pause menu: while it is open game time and sound stand
/// still, through the same nesting pause as the advertisements, so an advertisement shown meanwhile
/// does not wake the game when it ends; and gameplay input is blocked, so clicks on the panel fire
/// no shot.
/// </summary>
public sealed class SettingsPanelGamePause : IInitializable, IDisposable
{
    private readonly SettingsPresenter _settingsPresenter;
    private readonly AdvertisementGamePause _gamePause;
    private readonly IGameSoundService _gameSoundService;
    private readonly GameplayInputBlocker _inputBlocker;
    private AdvertisementGamePauseToken? _pauseToken;
    private GameplayInputBlock? _inputBlock;
    private bool _subscribed;

    public SettingsPanelGamePause(
        SettingsPresenter settingsPresenter,
        AdvertisementGamePause gamePause,
        IGameSoundService gameSoundService,
        GameplayInputBlocker inputBlocker)
    {
        _settingsPresenter = settingsPresenter;
        _gamePause = gamePause;
        _gameSoundService = gameSoundService;
        _inputBlocker = inputBlocker;
    }

    public void Initialize()
    {
        if (_subscribed)
            return;
        _subscribed = true;
        _settingsPresenter.Opened += OnOpened;
        _settingsPresenter.Closed += Resume;
    }

    public void Dispose()
    {
        if (_subscribed)
        {
            _subscribed = false;
            _settingsPresenter.Opened -= OnOpened;
            _settingsPresenter.Closed -= Resume;
        }

        Resume();
    }

    private void OnOpened()
    {
        _pauseToken ??= _gamePause.Pause();
        _inputBlock ??= _inputBlocker.Block();
    }

    /// <summary>The pause gives back the volume it found, so the volumes set in the panel are applied again.</summary>
    private void Resume()
    {
        _inputBlock?.Dispose();
        _inputBlock = null;
        if (_pauseToken == null)
            return;
        _pauseToken.Dispose();
        _pauseToken = null;
        _gameSoundService.ApplyVolumes();
    }
}
