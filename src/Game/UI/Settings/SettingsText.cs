/*
 * Pairs each localization key with the English text to fall back on, so a missing translation
 * still gives a readable label. The panel view looks up Key when it refreshes and uses Fallback if
 * the lookup fails. Keys must match the localization table exactly; a mistyped one shows English
 * in every language.
 */
namespace Game.UI.Settings;

/// <summary>A text of the settings panel: its localization key and the English shown when the table lacks it.</summary>
public sealed record SettingsText(string Key, string Fallback)
{
    public static readonly SettingsText Title = new("settings.title", "Settings");
    public static readonly SettingsText Language = new("settings.language", "Language");
    public static readonly SettingsText Sound = new("settings.sound", "Sound");
    public static readonly SettingsText Music = new("settings.music", "Music");
    public static readonly SettingsText English = new("settings.language.english", "English");
    public static readonly SettingsText Russian = new("settings.language.russian", "Russian");
    public static readonly SettingsText MasterVolume = new("settings.audio.master", "Master volume");
    public static readonly SettingsText MusicVolume = new("settings.audio.music", "Music volume");
    public static readonly SettingsText SfxVolume = new("settings.audio.sfx", "SFX volume");
    public static readonly SettingsText Graphics = new("settings.graphics", "Graphics");
    public static readonly SettingsText QualityLow = new("settings.quality.low", "Low");
    public static readonly SettingsText QualityMedium = new("settings.quality.medium", "Medium");
    public static readonly SettingsText QualityHigh = new("settings.quality.high", "High");
    /// <summary>
    /// The label's text is set on every refresh, but it is visible only while a restart is pending.
    /// </summary>
    public static readonly SettingsText QualityRestart = new("settings.quality.restart", "Edge smoothing changes after a restart");
    /// <summary>
    /// The panel's QuitText defaults to QuitGame, so this one appears only where QuitText is set to
    /// it.
    /// </summary>
    public static readonly SettingsText QuitToLobby = new("settings.quit.lobby", "Quit to lobby");
    public static readonly SettingsText QuitGame = new("settings.quit.game", "Quit game");
}
