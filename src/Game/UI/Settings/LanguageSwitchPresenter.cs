/*
 * Keeps a button labelled with the language the player can switch to, and switches to it on a
 * press. A press only sets the language; the label follows through LanguageChanged, so it also
 * stays right when the language is changed elsewhere, as in the settings panel.
 */
using Game.Infrastructure.DI;
using Game.Localization;

namespace Game.UI.Settings;

/// <summary>Switches the interface between English and Russian from the lobby's language button.</summary>
public sealed class LanguageSwitchPresenter : IInitializable, IDisposable
{
    public const string EnglishName = "English";
    public const string RussianName = "Русский";

    private readonly LanguageSwitchView _view;
    private readonly ILocalizationService _localization;
    private bool _subscribed;

    public LanguageSwitchPresenter(LanguageSwitchView view, ILocalizationService localization)
    {
        _view = view;
        _localization = localization;
    }

    public void Initialize()
    {
        if (_subscribed)
            return;
        _view.Clicked += OnClicked;
        _localization.LanguageChanged += ShowOffer;
        _subscribed = true;
        // The event reports only later changes, so the first label is set by hand.
        ShowOffer();
    }

    public void Dispose()
    {
        if (!_subscribed)
            return;
        _view.Clicked -= OnClicked;
        _localization.LanguageChanged -= ShowOffer;
        _subscribed = false;
    }

    /// <summary>
    /// Any language other than Russian leads to Russian; with English current, the button therefore
    /// reads "Русский".
    /// </summary>
    private static ProjectLanguage Other(ProjectLanguage language) =>
        language == ProjectLanguage.Russian ? ProjectLanguage.English : ProjectLanguage.Russian;

    private void OnClicked() => _localization.SetLanguage(Other(_localization.CurrentLanguage));

    private void ShowOffer() =>
        _view.ShowOffer(Other(_localization.CurrentLanguage) == ProjectLanguage.Russian ? RussianName : EnglishName);
}
