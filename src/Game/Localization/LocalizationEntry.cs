namespace Game.Localization;

/// <summary>One key of the localization table with its English and Russian text.</summary>
public sealed class LocalizationEntry
{
    private string _key = string.Empty;
    private string _english = string.Empty;
    private string _russian = string.Empty;

    public string Key => _key;

    /// <summary>The Russian text for <see cref="ProjectLanguage.Russian"/>, the English text for any other value.</summary>
    public string Get(ProjectLanguage language) => (language == ProjectLanguage.Russian ? _russian : _english) ?? string.Empty;
}
