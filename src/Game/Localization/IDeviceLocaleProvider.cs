namespace Game.Localization;

/// <summary>The language the device is set to.</summary>
public interface IDeviceLocaleProvider
{
    /// <summary>A language tag such as "ru-RU", or none when the device does not say.</summary>
    string? GetLocaleCode();
}
