using System.Globalization;
using Game.Infrastructure.DI;

namespace Game.Localization;

/// <summary>
/// The game's texts in the current language: the player's saved choice, else the device's language
/// (which is not saved). The table is read once, on first use; a later entry with the same key
/// replaces an earlier one. Without a table every lookup fails and keys are shown.
/// </summary>
public sealed class LocalizationService : ILocalizationService, IInitializable
{
    private readonly LocalizationTable? _table;
    private readonly IDeviceLocaleProvider _localeProvider;
    private readonly LocalizationLanguageResolver _languageResolver;
    private readonly ILocalizationLanguageSave _languageSave;
    private readonly Dictionary<string, LocalizationEntry> _entriesByKey = new(StringComparer.Ordinal);
    private ProjectLanguage _currentLanguage;
    private bool _isInitialized;

    public LocalizationService(
        LocalizationTable? table,
        IDeviceLocaleProvider localeProvider,
        LocalizationLanguageResolver languageResolver,
        ILocalizationLanguageSave languageSave)
    {
        _table = table;
        _localeProvider = localeProvider;
        _languageResolver = languageResolver;
        _languageSave = languageSave;
    }

    public event Action? LanguageChanged;

    public ProjectLanguage CurrentLanguage
    {
        get
        {
            EnsureInitialized();
            return _currentLanguage;
        }
    }

    /// <summary>Called when the project scope starts: everything already subscribed shows the right language.</summary>
    public void Initialize()
    {
        EnsureInitialized();
        LanguageChanged?.Invoke();
    }

    public bool TryGet(string key, out string value)
    {
        EnsureInitialized();
        value = string.Empty;
        if (string.IsNullOrWhiteSpace(key) || !_entriesByKey.TryGetValue(key, out var entry))
            return false;
        value = entry.Get(_currentLanguage);
        return true;
    }

    public string Get(string key) => TryGet(key, out var value) ? value : key;

    public string Format(string key, params object?[] args)
    {
        var text = Get(key);
        return args is { Length: > 0 } ? string.Format(CultureInfo.InvariantCulture, text, args) : text;
    }

    /// <summary>Switches, saves the choice and announces it; choosing the current language does nothing.</summary>
    public void SetLanguage(ProjectLanguage language)
    {
        EnsureInitialized();
        if (language == _currentLanguage)
            return;
        _currentLanguage = language;
        _languageSave.Save(language);
        LanguageChanged?.Invoke();
    }

    private void EnsureInitialized()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        BuildCache();
        _currentLanguage = _languageSave.TryLoad(out var savedLanguage)
            ? savedLanguage
            : _languageResolver.Resolve(_localeProvider.GetLocaleCode());
    }

    private void BuildCache()
    {
        _entriesByKey.Clear();
        if (_table == null)
            return;
        foreach (var entry in _table.Entries)
        {
            if (entry != null && !string.IsNullOrWhiteSpace(entry.Key))
                _entriesByKey[entry.Key] = entry;
        }
    }
}
