using Engine.Persistence;

namespace Game.Localization;

/// <summary>The chosen language as its number under one preference key, written to disk at once.</summary>
public sealed class PlayerPrefsLocalizationLanguageSave : ILocalizationLanguageSave
{
    private readonly string _languageKey = "Localization.SelectedLanguage";

    public bool TryLoad(out ProjectLanguage language)
    {
        if (!PlayerPrefs.HasKey(_languageKey))
        {
            language = ProjectLanguage.English;
            return false;
        }

        language = (ProjectLanguage)PlayerPrefs.GetInt(_languageKey);
        return true;
    }

    public void Save(ProjectLanguage language)
    {
        PlayerPrefs.SetInt(_languageKey, (int)language);
        PlayerPrefs.Save();
    }
}
