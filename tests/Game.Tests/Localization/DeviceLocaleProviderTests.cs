/*
 * Checks how a locale code is chosen from environment variables and the interface culture. Both
 * sources are passed in as delegates, so the machine's own settings play no part.
 */
using System.Globalization;
using Game.Localization;

namespace Game.Tests.Localization;

public class DeviceLocaleProviderTests
{
    /// <summary>
    /// The first variable that is not blank decides, in the order LC_ALL, LC_MESSAGES, LANG, and
    /// loses its encoding or modifier: de_DE@euro becomes de-DE. C and POSIX give null without
    /// trying the culture.
    /// </summary>
    [Theory]
    [InlineData(null, null, "ru_RU.UTF-8", "en-US", "ru-RU")]
    [InlineData(null, "ru_UA.UTF-8", "en_GB.UTF-8", "en-US", "ru-UA")]
    [InlineData("de_DE@euro", "ru_RU", "ru_RU", "ru-RU", "de-DE")]
    [InlineData("", null, "uk_UA", "", "uk-UA")]
    [InlineData(null, null, "C.UTF-8", "ru-RU", null)]
    [InlineData("POSIX", null, "ru_RU", "ru-RU", null)]
    [InlineData(null, null, null, "ru-RU", "ru-RU")]
    [InlineData(null, null, " ", "", null)]
    public void TheMessageLocaleVariablesComeFirstThenTheUserInterfaceCulture(
        string? lcAll, string? lcMessages, string? lang, string culture, string? localeCode)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        var provider = new DeviceLocaleProvider(name => variables[name], () => CultureInfo.GetCultureInfo(culture));

        Assert.Equal(localeCode, provider.GetLocaleCode());
    }

    [Fact]
    public void AFailingPlatformCallSaysNothing()
    {
        // The variables are null, so the culture is asked for; its exception becomes a null
        // result.
        var provider = new DeviceLocaleProvider(_ => null, () => throw new CultureNotFoundException("no culture"));

        Assert.Null(provider.GetLocaleCode());
    }
}
