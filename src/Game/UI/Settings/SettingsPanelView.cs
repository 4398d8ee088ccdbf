/*
 * Forwards the panel's widget input as events and displays the state handed to it, without storing
 * any setting itself. Widgets are hooked up once, by whichever of Construct and Awake runs first,
 * and released in OnDestroy, so they stay connected while the panel is hidden. The language
 * subscription instead follows OnEnable and OnDisable, and each enable refreshes the texts to
 * catch up on changes missed meanwhile. Visibility has two layers: the component's own GameObject
 * and the optional PanelRoot inside it.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Localization;

namespace Game.UI.Settings;

/// <summary>
/// The settings panel: two language buttons (the current language's one rests), three volume
/// sliders, three graphics quality buttons (the current level's one rests, with a note when the
/// level waits for a restart), a close button and a quit button, with every label in the current
/// language. It only tells what the player did; the presenter decides what that changes.
/// </summary>
public sealed class SettingsPanelView : Component
{
    private ILocalizationService? _localizationService;
    /// <summary>
    /// Guards the widget listeners only; the language subscription is not covered by it.
    /// </summary>
    private bool _uiSubscribed;

    public event Action? CloseClicked;

    public event Action<ProjectLanguage>? LanguageSelected;

    public event Action<float>? MasterVolumeChanged;

    public event Action<float>? MusicVolumeChanged;

    public event Action<float>? SfxVolumeChanged;

    public event Action<QualityLevel>? QualitySelected;

    /// <summary>The player asked to leave: the run for the lobby, or the lobby for the desktop.</summary>
    public event Action? QuitClicked;

    /// <summary>
    /// Without a PanelRoot the component's own GameObject decides alone. With one, both must be
    /// active: an active canvas around a hidden root counts as not shown.
    /// </summary>
    public bool IsShown => GameObject.ActiveInHierarchy && (PanelRoot == null || PanelRoot.ActiveSelf);

    internal GameObject? PanelRoot { get; set; }
    /// <summary>
    /// When true, hiding also switches off this component's GameObject, which ends its language
    /// updates until the next Show. When false, only PanelRoot is hidden and the texts keep
    /// following the language.
    /// </summary>
    internal bool DeactivateCanvasOnHide { get; set; } = true;
    internal Button? EnglishButton { get; set; }
    internal Button? RussianButton { get; set; }
    internal Slider? MasterVolumeSlider { get; set; }
    internal Slider? MusicVolumeSlider { get; set; }
    internal Slider? SfxVolumeSlider { get; set; }
    internal TextLabel? TitleText { get; set; }
    internal TextLabel? LanguageHeaderText { get; set; }
    internal TextLabel? SoundHeaderText { get; set; }
    internal TextLabel? MusicHeaderText { get; set; }
    internal TextLabel? MasterVolumeLabel { get; set; }
    internal TextLabel? MusicVolumeLabel { get; set; }
    internal TextLabel? SfxVolumeLabel { get; set; }
    internal TextLabel? EnglishButtonLabel { get; set; }
    internal TextLabel? RussianButtonLabel { get; set; }
    internal TextLabel? GraphicsHeaderText { get; set; }
    internal Button? LowQualityButton { get; set; }
    internal Button? MediumQualityButton { get; set; }
    internal Button? HighQualityButton { get; set; }
    internal TextLabel? LowQualityButtonLabel { get; set; }
    internal TextLabel? MediumQualityButtonLabel { get; set; }
    internal TextLabel? HighQualityButtonLabel { get; set; }
    internal TextLabel? QualityRestartText { get; set; }
    internal Button? CloseButton { get; set; }
    internal Button? QuitButton { get; set; }
    internal TextLabel? QuitButtonLabel { get; set; }

    /// <summary>The key of the quit button's text, which says where quitting leads.</summary>
    internal SettingsText QuitText { get; set; } = SettingsText.QuitGame;

    /// <summary>
    /// Supplies the localization that the texts depend on; before this call RefreshTexts returns
    /// without touching a label. OnEnable subscribes to language changes only if the service is
    /// already here.
    /// </summary>
    public void Construct(ILocalizationService localizationService)
    {
        _localizationService = localizationService;
        SubscribeWidgets();
        RefreshTexts();
    }

    public void Show()
    {
        if (!GameObject.ActiveSelf)
            GameObject.SetActive(true);
        // Must follow the activation above: activating runs OnEnable, which hides the content, so
        // the opposite order would leave PanelRoot hidden.
        SetContentVisible(true);
        // Later siblings are normally drawn over earlier ones, so this brings the panel in front
        // of its neighbours.
        Transform.SetAsLastSibling();
    }

    public void Hide()
    {
        SetContentVisible(false);
        if (DeactivateCanvasOnHide)
            GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes the current language's button unclickable and the other clickable. With English
    /// current, only Russian can be pressed.
    /// </summary>
    public void SetLanguageSelection(ProjectLanguage language)
    {
        if (EnglishButton != null)
            EnglishButton.Interactable = language != ProjectLanguage.English;
        if (RussianButton != null)
            RussianButton.Interactable = language != ProjectLanguage.Russian;
    }

    /// <summary>
    /// Exactly one level's button rests: for Medium, Low and High stay clickable. The restart note
    /// is toggled separately, since it depends on a pending change and not on which level is
    /// selected.
    /// </summary>
    public void SetQualitySelection(QualityLevel level, bool restartPending)
    {
        if (LowQualityButton != null)
            LowQualityButton.Interactable = level != QualityLevel.Low;
        if (MediumQualityButton != null)
            MediumQualityButton.Interactable = level != QualityLevel.Medium;
        if (HighQualityButton != null)
            HighQualityButton.Interactable = level != QualityLevel.High;
        if (QualityRestartText is { IsDestroyed: false })
            QualityRestartText.GameObject.SetActive(restartPending);
    }

    public void SetVolumes(float masterVolume, float musicVolume, float sfxVolume)
    {
        // Setting the values silently keeps a refresh from coming back as VolumeChanged events,
        // which the presenter would take for player input and save again.
        MasterVolumeSlider?.SetValueWithoutNotify(masterVolume);
        MusicVolumeSlider?.SetValueWithoutNotify(musicVolume);
        SfxVolumeSlider?.SetValueWithoutNotify(sfxVolume);
    }

    /// <summary>
    /// Covers a panel that wakes before Construct; the flag makes the second call harmless.
    /// </summary>
    protected override void Awake() => SubscribeWidgets();

    protected override void OnEnable()
    {
        if (_localizationService != null)
            _localizationService.LanguageChanged += RefreshTexts;
        // The language may have changed while the panel was disabled and unsubscribed.
        RefreshTexts();
        // Enabling alone does not open the panel; Show reveals the content afterwards.
        SetContentVisible(false);
    }

    protected override void OnDisable()
    {
        if (_localizationService != null)
            _localizationService.LanguageChanged -= RefreshTexts;
    }

    protected override void OnDestroy()
    {
        // Nothing was attached if neither Construct nor Awake ran. Otherwise this list must mirror
        // SubscribeWidgets, so a widget added there needs its removal here.
        if (!_uiSubscribed)
            return;
        _uiSubscribed = false;
        CloseButton?.OnClick.RemoveListener(RaiseCloseClicked);
        EnglishButton?.OnClick.RemoveListener(SelectEnglish);
        RussianButton?.OnClick.RemoveListener(SelectRussian);
        QuitButton?.OnClick.RemoveListener(RaiseQuitClicked);
        LowQualityButton?.OnClick.RemoveListener(SelectLowQuality);
        MediumQualityButton?.OnClick.RemoveListener(SelectMediumQuality);
        HighQualityButton?.OnClick.RemoveListener(SelectHighQuality);
        if (MasterVolumeSlider != null)
            MasterVolumeSlider.ValueChanged -= RaiseMasterVolumeChanged;
        if (MusicVolumeSlider != null)
            MusicVolumeSlider.ValueChanged -= RaiseMusicVolumeChanged;
        if (SfxVolumeSlider != null)
            SfxVolumeSlider.ValueChanged -= RaiseSfxVolumeChanged;
    }

    /// <summary>
    /// Attaches named methods rather than lambdas, so that OnDestroy can remove the same handlers.
    /// </summary>
    private void SubscribeWidgets()
    {
        if (_uiSubscribed)
            return;
        // The flag is set even when some widgets are null, and those are not retried. Widgets must
        // therefore be assigned before the first of Construct and Awake.
        _uiSubscribed = true;
        CloseButton?.OnClick.AddListener(RaiseCloseClicked);
        EnglishButton?.OnClick.AddListener(SelectEnglish);
        RussianButton?.OnClick.AddListener(SelectRussian);
        QuitButton?.OnClick.AddListener(RaiseQuitClicked);
        LowQualityButton?.OnClick.AddListener(SelectLowQuality);
        MediumQualityButton?.OnClick.AddListener(SelectMediumQuality);
        HighQualityButton?.OnClick.AddListener(SelectHighQuality);
        if (MasterVolumeSlider != null)
            MasterVolumeSlider.ValueChanged += RaiseMasterVolumeChanged;
        if (MusicVolumeSlider != null)
            MusicVolumeSlider.ValueChanged += RaiseMusicVolumeChanged;
        if (SfxVolumeSlider != null)
            SfxVolumeSlider.ValueChanged += RaiseSfxVolumeChanged;
    }

    /// <summary>
    /// Runs on Construct, on each enable and on each language change. It also updates which
    /// language button rests, so a switch made outside the panel shows here too.
    /// </summary>
    private void RefreshTexts()
    {
        if (_localizationService == null)
            return;
        SetLanguageSelection(_localizationService.CurrentLanguage);
        SetText(TitleText, SettingsText.Title);
        SetText(LanguageHeaderText, SettingsText.Language);
        SetText(SoundHeaderText, SettingsText.Sound);
        SetText(MusicHeaderText, SettingsText.Music);
        SetText(EnglishButtonLabel, SettingsText.English);
        SetText(RussianButtonLabel, SettingsText.Russian);
        SetText(MasterVolumeLabel, SettingsText.MasterVolume);
        SetText(MusicVolumeLabel, SettingsText.MusicVolume);
        SetText(SfxVolumeLabel, SettingsText.SfxVolume);
        SetText(GraphicsHeaderText, SettingsText.Graphics);
        SetText(LowQualityButtonLabel, SettingsText.QualityLow);
        SetText(MediumQualityButtonLabel, SettingsText.QualityMedium);
        SetText(HighQualityButtonLabel, SettingsText.QualityHigh);
        SetText(QualityRestartText, SettingsText.QualityRestart);
        SetText(QuitButtonLabel, QuitText);
    }

    private void SetText(TextLabel? label, SettingsText text)
    {
        if (label is not { IsDestroyed: false })
            return;
        // Only RefreshTexts calls this, after its null check, hence the "!". If the table lacks
        // "settings.title", for example, the label reads "Settings".
        label.Text = _localizationService!.TryGet(text.Key, out var value) ? value : text.Fallback;
    }

    private void SetContentVisible(bool visible)
    {
        // With a PanelRoot, only the root changes and this component stays active. Without one,
        // showing needs nothing here because Show has already activated the GameObject, and hiding
        // switches that off if allowed.
        if (PanelRoot != null)
            PanelRoot.SetActive(visible);
        else if (!visible && DeactivateCanvasOnHide)
            GameObject.SetActive(false);
    }

    private void RaiseCloseClicked() => CloseClicked?.Invoke();

    private void RaiseQuitClicked() => QuitClicked?.Invoke();

    private void SelectEnglish() => LanguageSelected?.Invoke(ProjectLanguage.English);

    private void SelectRussian() => LanguageSelected?.Invoke(ProjectLanguage.Russian);

    private void SelectLowQuality() => QualitySelected?.Invoke(QualityLevel.Low);

    private void SelectMediumQuality() => QualitySelected?.Invoke(QualityLevel.Medium);

    private void SelectHighQuality() => QualitySelected?.Invoke(QualityLevel.High);

    private void RaiseMasterVolumeChanged(float volume) => MasterVolumeChanged?.Invoke(volume);

    private void RaiseMusicVolumeChanged(float volume) => MusicVolumeChanged?.Invoke(volume);

    private void RaiseSfxVolumeChanged(float volume) => SfxVolumeChanged?.Invoke(volume);
}
