/*
 * Adds advertisements to a scene's scope, for both the run and the lobby. Each method takes a view
 * that may be null: without a countdown view the playback is still registered, while without an
 * offer view nothing is registered for the offer.
 */
using Game.Infrastructure.Services.AdvertisementServices;
using Game.Localization;
using Game.UI.Advertisement;

namespace Game.Infrastructure.DI.Installers;

/// <summary>The advertisement registrations both scene installers make: the timed interstitials with their optional countdown panel, and the optional rewarded currency offer.</summary>
internal static class GameplayAdvertisementRegistrations
{
    public static void Register(ScopeBuilder builder, AdvertisementCountdownView? countdownView)
    {
        var hasCountdownView = builder.RegisterComponentIfSet(countdownView);
        // The lambda runs on resolve and takes its four services from the scene's resolver, which
        // falls back to the project scope.
        builder.RegisterFactory(resolver =>
        {
            var playback = new GameplayAdvertisementPlayback(resolver.Resolve<IAdvertisementPlayback>(), resolver.Resolve<CasAdvertisementConfig>(),
                resolver.Resolve<ILocalizationService>(), resolver.Resolve<AdvertisementGamePause>());
            // The flag, fixed at registration, vouches for the non-null view; without it Construct
            // is skipped.
            if (hasCountdownView)
                playback.Construct(countdownView!);
            return playback;
        }).AsSelf().AsImplementedInterfaces();
    }

    public static void RegisterRewardedCurrencyOffer(ScopeBuilder builder, RewardedCurrencyOfferView? offerView)
    {
        if (builder.RegisterComponentIfSet(offerView))
            builder.Register<RewardedCurrencyOfferPresenter>().AsSelf().AsImplementedInterfaces();
    }
}
