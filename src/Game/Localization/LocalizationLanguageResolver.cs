namespace Game.Localization;

/// <summary>Chooses the language for a locale code: Russian for any "ru" code, English for everything else.</summary>
public sealed class LocalizationLanguageResolver
{
    public ProjectLanguage Resolve(string? localeCode)
    {
        if (string.IsNullOrWhiteSpace(localeCode))
            return ProjectLanguage.English;
        var code = localeCode.Trim().ToLowerInvariant();
        return code.StartsWith("ru", StringComparison.Ordinal) ? ProjectLanguage.Russian : ProjectLanguage.English;
    }
}
