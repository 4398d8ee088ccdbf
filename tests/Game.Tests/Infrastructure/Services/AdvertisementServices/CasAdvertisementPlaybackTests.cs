using Engine.Core;
using Engine.Diagnostics;
using Game.Infrastructure.Services.AdvertisementServices;
using Game.Platform.Mediation;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.AdvertisementServices;

public sealed class CasAdvertisementPlaybackTests
{
    [Fact]
    public void AFailedStartIsAWarningThatTurnsRequestsIntoNoOpsUntilALaterRequestStartsIt()
    {
        using var log = new LogRecorder();
        var playback = new CasAdvertisementPlayback(new CasAdvertisementConfig(), new MobileAds(new MediationSettings()));
        Assert.Null(Runtime.Current);

        Assert.False(CompletedTasks.ResultOf(playback.ShowCombatReviveRewardAsync()));
        Assert.True(playback.ShowReviveRefusedInterstitialAsync().IsCompletedSuccessfully);
        playback.HideBanner();

        Assert.Null(playback.Overlay);
        Assert.Contains("CasAdvertisementPlayback initialization failed. No runtime is running.", log.Messages(LogLevel.Warning));
        using var headless = new HeadlessRuntime();
        headless.Runtime.RunOnMainContext(playback.ShowBanner);
        Assert.NotNull(playback.Overlay);
        playback.Dispose();
    }
}
