/*
 * Runs CasAdvertisementPlayback from its lazy start to the text drawn in its overlay. The object
 * can be built with no runtime running; a show request starts it, and a failed start leaves it
 * able to try again on a later request. Both tests build it over MobileAds and a
 * LocalizationService with the game's own table, and the second reads labels out of the overlay
 * before and after a language change.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.UI;
using Game.Infrastructure.Services.AdvertisementServices;
using Game.Localization;
using Game.Platform.Mediation;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.AdvertisementServices;

public sealed class CasAdvertisementPlaybackTests
{
    [Fact]
    public void AFailedStartIsAWarningThatTurnsRequestsIntoNoOpsUntilALaterRequestStartsIt()
    {
        using var log = new LogRecorder();
        var playback = new CasAdvertisementPlayback(new CasAdvertisementConfig(), new MobileAds(new MediationSettings()), Localization());
        // Precondition of the test: a runtime left running would let the start succeed.
        Assert.Null(Runtime.Current);

        Assert.False(CompletedTasks.ResultOf(playback.ShowCombatReviveRewardAsync()));
        Assert.True(playback.ShowReviveRefusedInterstitialAsync().IsCompletedSuccessfully);
        playback.HideBanner();

        Assert.Null(playback.Overlay);
        Assert.Contains("CasAdvertisementPlayback initialization failed. No runtime is running.", log.Messages(LogLevel.Warning));
        // Created only now, so the calls above meet no runtime and the same playback object then
        // starts with this one.
        using var headless = new HeadlessRuntime();
        headless.Runtime.RunOnMainContext(playback.ShowBanner);
        Assert.NotNull(playback.Overlay);
        playback.Dispose();
    }

    [Fact]
    public void TheHouseAdvertisementsWordsAreShownInTheInterfaceLanguageAndFollowItsChanges()
    {
        using var headless = new HeadlessRuntime();
        using var preferences = new TemporaryPreferences();
        var localization = Localization();
        localization.SetLanguage(ProjectLanguage.Russian);
        // No load delay, so the few frames stepped below are enough for the advertisements to
        // load.
        var playback = new CasAdvertisementPlayback(new CasAdvertisementConfig(), new MobileAds(new MediationSettings { LoadDelaySeconds = 0f }), localization);

        headless.Runtime.RunOnMainContext(playback.ShowBanner);
        headless.StepFrames(2);
        headless.Runtime.RunOnMainContext(() => _ = playback.ShowReviveRefusedInterstitialAsync());
        headless.StepFrames(1);
        string[] names = ["Poster Title", "Poster Play Now Text", "Banner Creative Skins Headline", "Banner Creative Skins Line"];
        // ToList reads the labels now; left lazy, the query would run after the switch and see
        // English.
        var russian = names.Select(name => Text(playback, name)).ToList();
        // No further frame is stepped, so labels already on screen must change within this call.
        localization.SetLanguage(ProjectLanguage.English);

        Assert.True(playback.IsBannerVisible && playback.Overlay!.IsShowing);
        Assert.Equal(["ВЫЖИВАНИЕ: ВОЛНЫ", "ИГРАТЬ БЕСПЛАТНО", "ВЫЖИВАНИЕ: ВОЛНЫ", "Новые костюмы в магазине лобби"], russian);
        Assert.Equal(["WAVE SURVIVAL", "PLAY FREE", "WAVE SURVIVAL", "New skins in the lobby shop"], names.Select(name => Text(playback, name)));
        playback.Dispose();
    }

    private static LocalizationService Localization() => new(
        new ResourceStore(ResourceStore.DefaultRootFolder).Load<LocalizationTable>(LocalizationTable.ResourcePath),
        new EnglishLocale(), new LocalizationLanguageResolver(), new PlayerPrefsLocalizationLanguageSave());

    /// <summary>
    /// Searches from the root of the overlay's hierarchy and includes inactive objects, so a hidden
    /// label is found too. Single fails when a name is missing or used twice.
    /// </summary>
    private static string Text(CasAdvertisementPlayback playback, string name) =>
        playback.Overlay!.Transform.Root.GameObject.GetComponentsInChildren<TextLabel>(includeInactive: true).Single(label => label.Name == name).Text;

    private sealed class EnglishLocale : IDeviceLocaleProvider
    {
        public string? GetLocaleCode() => "en-US";
    }
}
