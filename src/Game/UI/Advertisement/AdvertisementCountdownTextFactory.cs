/*
 * Supplies the two strings of the countdown panel: the message is looked up by key through the
 * localization service on each call, so nothing is cached here, while the number is formatted
 * without that service.
 */
using System.Globalization;
using Game.Localization;

namespace Game.UI.Advertisement;

/// <summary>The texts of the panel that announces a timed interstitial.</summary>
public sealed class AdvertisementCountdownTextFactory
{
    public const string CountdownMessageKey = "advertisement.interstitial.countdown";

    private readonly ILocalizationService _localizationService;

    public AdvertisementCountdownTextFactory(ILocalizationService localizationService)
    {
        _localizationService = localizationService;
    }

    public string CreateMessage() => _localizationService.Get(CountdownMessageKey);

    public static string CreateTimerText(int secondsLeft) => secondsLeft.ToString(CultureInfo.InvariantCulture);
}
