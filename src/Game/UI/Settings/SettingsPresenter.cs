/*
 * Carries player input from the panel to the language, audio and quality services, and carries
 * their state back to the panel. Initialize connects the events and fills the panel; Open and
 * Close, called by the buttons or by other code such as the Esc handler, drive visibility and the
 * IsOpen flag. The services hold the settings, so the panel is filled from them afresh on each
 * opening. Opened and Closed fire only on a real change of IsOpen, which lets listeners pair them.
 */
using Game.Infrastructure.DI;
using Engine.Rendering;
using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Services.GraphicsServices;
using Game.Localization;

namespace Game.UI.Settings;

/// <summary>
/// Connects the settings button and panel to the language, the volumes and the graphics quality: the button opens the
/// panel (and rests while it is open), every change applies and is saved at once, close hides it.
/// <see cref="Opened"/> and <see cref="Closed"/> let a scene add what opening means there, as the
/// run's pause.
/// </summary>
public sealed class SettingsPresenter : IInitializable, IDisposable
{
    private readonly MenuSettingsButtonView _menuSettingsButtonView;
    private readonly SettingsPanelView _settingsPanelView;
    private readonly ILocalizationService _localizationService;
    private readonly GameAudioSettingsService _audioSettingsService;
    private readonly IGameSoundService _gameSoundService;
    private readonly GraphicsQualitySettingsService _qualitySettingsService;
    private bool _subscribed;

    public SettingsPresenter(
        MenuSettingsButtonView menuSettingsButtonView,
        SettingsPanelView settingsPanelView,
        ILocalizationService localizationService,
        GameAudioSettingsService audioSettingsService,
        IGameSoundService gameSoundService,
        GraphicsQualitySettingsService qualitySettingsService)
    {
        _menuSettingsButtonView = menuSettingsButtonView;
        _settingsPanelView = settingsPanelView;
        _localizationService = localizationService;
        _audioSettingsService = audioSettingsService;
        _gameSoundService = gameSoundService;
        _qualitySettingsService = qualitySettingsService;
    }

    public event Action? Opened;

    public event Action? Closed;

    /// <summary>
    /// Changed only by Open and Close, before their events are raised, so handlers already see the
    /// new state.
    /// </summary>
    public bool IsOpen { get; private set; }

    public void Initialize()
    {
        if (_subscribed)
            return;
        _subscribed = true;
        _menuSettingsButtonView.SettingsClicked += Open;
        _settingsPanelView.CloseClicked += Close;
        _settingsPanelView.LanguageSelected += OnLanguageSelected;
        _settingsPanelView.MasterVolumeChanged += OnMasterVolumeChanged;
        _settingsPanelView.MusicVolumeChanged += OnMusicVolumeChanged;
        _settingsPanelView.SfxVolumeChanged += OnSfxVolumeChanged;
        _settingsPanelView.QualitySelected += OnQualitySelected;
        RefreshPanel();
    }

    public void Open()
    {
        // Refreshing before showing means the player does not see stale values, for instance after
        // the lobby's language button changed the language.
        RefreshPanel();
        _settingsPanelView.Show();
        _menuSettingsButtonView.SetInteractable(false);
        // A repeated Open refreshes and raises the panel again but does not announce a second
        // opening.
        if (IsOpen)
            return;
        IsOpen = true;
        Opened?.Invoke();
    }

    public void Close()
    {
        // The view is hidden and the button freed even if the panel was not open; only the event
        // depends on IsOpen.
        _settingsPanelView.Hide();
        _menuSettingsButtonView.SetInteractable(true);
        if (!IsOpen)
            return;
        IsOpen = false;
        Closed?.Invoke();
    }

    public void Dispose()
    {
        if (_subscribed)
        {
            _subscribed = false;
            _menuSettingsButtonView.SettingsClicked -= Open;
            _settingsPanelView.CloseClicked -= Close;
            _settingsPanelView.LanguageSelected -= OnLanguageSelected;
            _settingsPanelView.MasterVolumeChanged -= OnMasterVolumeChanged;
            _settingsPanelView.MusicVolumeChanged -= OnMusicVolumeChanged;
            _settingsPanelView.SfxVolumeChanged -= OnSfxVolumeChanged;
            _settingsPanelView.QualitySelected -= OnQualitySelected;
        }

        // Outside the check because the button view attaches its listener in its own constructor,
        // so it needs releasing even if Initialize never ran. Dispose neither hides the panel nor
        // raises Closed.
        _menuSettingsButtonView.Dispose();
    }

    private void RefreshPanel()
    {
        _settingsPanelView.SetLanguageSelection(_localizationService.CurrentLanguage);
        _settingsPanelView.SetVolumes(_audioSettingsService.MasterVolume, _audioSettingsService.MusicVolume, _audioSettingsService.SfxVolume);
        _settingsPanelView.SetQualitySelection(_qualitySettingsService.Level, _qualitySettingsService.RestartPending);
    }

    private void OnQualitySelected(QualityLevel level)
    {
        _qualitySettingsService.SetLevel(level);
        // Shows what the service now reports, not the requested level, and picks up whether the
        // change waits for a restart.
        _settingsPanelView.SetQualitySelection(_qualitySettingsService.Level, _qualitySettingsService.RestartPending);
    }

    private void OnLanguageSelected(ProjectLanguage language)
    {
        _localizationService.SetLanguage(language);
        // The language is read back from the service, so the resting button matches what is really
        // in force.
        _settingsPanelView.SetLanguageSelection(_localizationService.CurrentLanguage);
    }

    /// <summary>
    /// The three volume handlers share one order: store the new value first, then apply.
    /// ApplyVolumes takes no argument, so the value has to be in the settings before the call.
    /// </summary>
    private void OnMasterVolumeChanged(float volume)
    {
        _audioSettingsService.SetMasterVolume(volume);
        _gameSoundService.ApplyVolumes();
    }

    private void OnMusicVolumeChanged(float volume)
    {
        _audioSettingsService.SetMusicVolume(volume);
        _gameSoundService.ApplyVolumes();
    }

    private void OnSfxVolumeChanged(float volume)
    {
        _audioSettingsService.SetSfxVolume(volume);
        _gameSoundService.ApplyVolumes();
    }
}
