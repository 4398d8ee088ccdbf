namespace Game.Localization;

/// <summary>The language the player chose, kept between launches.</summary>
public interface ILocalizationLanguageSave
{
    /// <returns>False, with English, when no choice was saved.</returns>
    bool TryLoad(out ProjectLanguage language);

    void Save(ProjectLanguage language);
}
