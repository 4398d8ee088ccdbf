namespace Game.Localization;

/// <summary>The languages of the interface texts; stored by number.</summary>
public enum ProjectLanguage
{
    English = 0,
    Russian = 1,
}
