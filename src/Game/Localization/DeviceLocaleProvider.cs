using System.Globalization;

namespace Game.Localization;

/// <summary>
/// The desktop's language: the POSIX locale variables that govern messages (LC_ALL, then
/// LC_MESSAGES, then LANG; "ru_RU.UTF-8" becomes "ru-RU"), else the user interface culture of the
/// operating system. The "C" and "POSIX" locales and the invariant culture say nothing.
/// </summary>
public sealed class DeviceLocaleProvider : IDeviceLocaleProvider
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    private readonly Func<string, string?> _environmentVariable;
    private readonly Func<CultureInfo> _userInterfaceCulture;

    public DeviceLocaleProvider()
        : this(Environment.GetEnvironmentVariable, static () => CultureInfo.CurrentUICulture)
    {
    }

    internal DeviceLocaleProvider(Func<string, string?> environmentVariable, Func<CultureInfo> userInterfaceCulture)
    {
        _environmentVariable = environmentVariable;
        _userInterfaceCulture = userInterfaceCulture;
    }

    public string? GetLocaleCode()
    {
        try
        {
            foreach (var variable in LocaleVariables)
            {
                var value = _environmentVariable(variable);
                if (!string.IsNullOrWhiteSpace(value))
                    return FromPosixLocale(value);
            }

            var cultureName = _userInterfaceCulture().Name;
            return string.IsNullOrEmpty(cultureName) ? null : cultureName;
        }
        catch (Exception exception) when (exception is CultureNotFoundException or InvalidOperationException or System.Security.SecurityException)
        {
            return null;
        }
    }

    /// <summary>"language_TERRITORY.codeset@modifier" as a language tag; none for the C and POSIX locales.</summary>
    private static string? FromPosixLocale(string value)
    {
        var locale = value.Trim();
        var end = locale.IndexOfAny(['.', '@']);
        if (end >= 0)
            locale = locale[..end];
        if (locale.Length == 0 || locale is "C" or "POSIX")
            return null;
        return locale.Replace('_', '-');
    }
}
