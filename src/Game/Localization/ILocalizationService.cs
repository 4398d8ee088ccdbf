namespace Game.Localization;

/// <summary>Looks interface texts up by key in the current language and announces language changes.</summary>
public interface ILocalizationService
{
    /// <summary>Raised after the language changed, and once when the game starts, so that texts redraw.</summary>
    event Action? LanguageChanged;

    ProjectLanguage CurrentLanguage { get; }

    /// <summary>The text of the key, or the key itself when the table lacks it.</summary>
    string Get(string key);

    /// <summary>The text of the key (or the key itself) with {0}, {1}, … replaced by the arguments, if any.</summary>
    string Format(string key, params object?[] args);

    bool TryGet(string key, out string value);

    void SetLanguage(ProjectLanguage language);
}
