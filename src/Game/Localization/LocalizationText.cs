using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Game.Localization;

/// <summary>Shows the text of its key in the label on the same object, and again whenever the language changes.</summary>
public sealed class LocalizationText : Component
{
    private TextLabel? _text;
    private ILocalizationService? _localizationService;

    internal string Key { get; set; } = string.Empty;

    /// <summary>
    /// Given before the object wakes (a scene's objects), the text shows when it is enabled; given
    /// to one already showing (interface built while the game runs), it follows the language at once.
    /// </summary>
    public void Construct(ILocalizationService localizationService)
    {
        if (IsActiveAndEnabled && _localizationService != null)
            _localizationService.LanguageChanged -= Refresh;
        _localizationService = localizationService;
        if (!IsActiveAndEnabled)
            return;
        localizationService.LanguageChanged += Refresh;
        Refresh();
    }

    /// <summary>Shows the key's text; a key missing from the table is shown as itself, with a warning.</summary>
    public void Refresh()
    {
        if (_text is not { IsDestroyed: false } || _localizationService == null || string.IsNullOrWhiteSpace(Key))
            return;
        if (_localizationService.TryGet(Key, out var value))
        {
            _text.Text = value;
            return;
        }

        Log.Warning("Localization key '" + Key + "' was not found.");
        _text.Text = Key;
    }

    protected override void Awake() => _text = GetComponent<TextLabel>();

    protected override void OnEnable()
    {
        if (_localizationService != null)
            _localizationService.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_localizationService != null)
            _localizationService.LanguageChanged -= Refresh;
    }
}
