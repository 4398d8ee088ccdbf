/*
 * Runs the advertisement schedule of a scene in simulated time, against a scripted advertisement
 * source that records requests and closes on command. The constructor hooks the playback's Tick to
 * the runtime's Updated event, and RunSeconds then advances it at 60 frames a second. Durations
 * come from the config object, so most waits follow its values. Pausing shows in the global
 * Time.TimeScale, which is why the tests read it after each close or dispose.
 */
using Engine.Timing;
using Engine.UI;
using Game.Infrastructure.Services.AdvertisementServices;
using Game.Tests.Support;
using Game.UI.Advertisement;

namespace Game.Tests.UI.Advertisement;

/// <summary>The timed interstitials of a scene with the shipped timing: a minute in, announced for five seconds, a minute apart.</summary>
public sealed class GameplayAdvertisementPlaybackTests : IDisposable
{
    private const int FramesPerSecond = 60;
    private readonly HeadlessRuntime _headless = new();
    private readonly ScriptedAdvertisementPlayback _advertisements = new();
    private readonly CasAdvertisementConfig _config = new();
    private readonly AdvertisementCountdownView _countdownView;
    private readonly GameplayAdvertisementPlayback _playback;

    public GameplayAdvertisementPlaybackTests()
    {
        _countdownView = AdvertisementCountdownPanel();
        _playback = new GameplayAdvertisementPlayback(_advertisements, _config, new KeyEchoLocalization(), new AdvertisementGamePause());
        // The view is handed over before Initialize runs and before the first Tick can reach the
        // playback.
        _playback.Construct(_countdownView);
        _headless.Runtime.Updated += _playback.Tick;
        _headless.Runtime.RunOnMainContext(_playback.Initialize);
    }

    public void Dispose() => _headless.Dispose();

    [Fact]
    public void TheBannerIsShownAtOnceAndRequestedAgainEveryRetryInterval()
    {
        Assert.True(_advertisements.IsBannerShown);
        Assert.Equal(1, _advertisements.BannerRequests);

        // One request is made at start and one per interval, so three intervals give 1 + 3 = 4.
        // The extra half second keeps the check clear of the interval's edge.
        RunSeconds(_config.BannerRetryIntervalSeconds * 3f + 0.5f);

        Assert.Equal(4, _advertisements.BannerRequests);
        _playback.Dispose();
        Assert.False(_advertisements.IsBannerShown);
    }

    [Fact]
    public void TheCountdownPanelCountsDownTheLastFiveSecondsThenTheGameIsPausedUntilTheInterstitialCloses()
    {
        // Stops half a second before the panel is due.
        RunSeconds(_config.FirstInterstitialDelaySeconds - _config.InterstitialCountdownSeconds - 0.5f);
        Assert.False(_countdownView.IsShown);

        var shown = new List<string>();
        // The interstitial is due after about 5.5 seconds, or 330 frames; the limit of 360 ends
        // the loop if it does not come.
        for (var frame = 0; frame < 6 * FramesPerSecond && _advertisements.InterstitialsShown == 0; frame++)
        {
            _headless.StepFrames(1);
            // Records a text when it differs from the last one, which folds some 60 equal frames
            // into one entry per second.
            if (_countdownView.IsShown && (shown.Count == 0 || shown[^1] != _countdownView.TimerText))
                shown.Add(_countdownView.TimerText);
        }

        Assert.Equal(["5", "4", "3", "2", "1"], shown);
        Assert.False(_countdownView.IsShown);
        Assert.Equal(0f, Time.TimeScale);
        var pausedGameTime = Time.TimeSinceStart;
        // Frames keep running during the pause, but game time must stand still.
        RunSeconds(3f);
        Assert.Equal(pausedGameTime, Time.TimeSinceStart);
        Assert.Equal(1, _advertisements.InterstitialsShown);

        _headless.Runtime.RunOnMainContext(_advertisements.CloseInterstitial);
        Assert.Equal(1f, Time.TimeScale);
        // The next showing is counted from the close, in unscaled time, and compared to three
        // decimals.
        Assert.Equal(Time.UnscaledTime + _config.InterstitialIntervalSeconds, _playback.NextInterstitialTime, 3);
    }

    [Fact]
    public void EndingTheSceneDuringAnInterstitialReleasesThePauseAndSchedulesNoOther()
    {
        RunSeconds(_config.FirstInterstitialDelaySeconds + 0.1f);
        Assert.True(_playback.IsInterstitialPlaying);
        var scheduled = _playback.NextInterstitialTime;

        _playback.Dispose();
        Assert.Equal(1f, Time.TimeScale);
        // The close arrives after the playback was disposed; it must neither touch the time scale
        // nor move the schedule.
        _headless.Runtime.RunOnMainContext(_advertisements.CloseInterstitial);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(scheduled, _playback.NextInterstitialTime);
        Assert.False(_playback.IsInterstitialPlaying);
    }

    private void RunSeconds(float seconds) => _headless.StepFrames((int)MathF.Round(seconds * FramesPerSecond));

    private static AdvertisementCountdownView AdvertisementCountdownPanel()
    {
        var panel = UiObject.Create("Countdown Panel");
        var view = panel.AddComponent<AdvertisementCountdownView>();
        view.AdvertisementCanvas = panel.GetRectTransform();
        view.AdvertisementTimerText = UiObject.Create<TextLabel>("Countdown Timer", panel.Transform);
        return view;
    }
}
