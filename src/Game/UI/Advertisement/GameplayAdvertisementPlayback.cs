/*
 * Schedules advertisements from the scene's Initialize, Tick and Dispose calls. Initialize
 * requests the banner and sets the first target time; each Tick repeats the banner request when it
 * is due, refreshes the countdown panel and starts an interstitial once the target is reached. The
 * interstitial runs as a task that Tick does not await: it holds a pause token, and
 * _isInterstitialPlaying keeps Tick from starting another until the task has released the pause
 * and set the next target.
 */
using Engine.Timing;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.AdvertisementServices;
using Game.Localization;

namespace Game.UI.Advertisement;

/// <summary>
/// Advertisements in ordinary play: keeps the banner requested and, at intervals of real time,
/// announces a timed interstitial on the countdown panel, then pauses the game while it plays.
/// Leaving the scene hides the banner and never leaves the game paused.
/// </summary>
public sealed class GameplayAdvertisementPlayback : IInitializable, ITickable, IDisposable
{
    private readonly IAdvertisementPlayback _advertisementPlayback;
    private readonly CasAdvertisementConfig _config;
    private readonly GameplayAdvertisementCountdown _countdown;
    private readonly AdvertisementCountdownTextFactory _countdownTextFactory;
    private readonly AdvertisementGamePause _advertisementGamePause;
    /// <summary>
    /// Set through Construct; while it is null the panel is skipped, but interstitials still run on
    /// schedule.
    /// </summary>
    private AdvertisementCountdownView? _countdownView;
    private AdvertisementGamePauseToken? _currentAdvertisementPause;
    private double _nextBannerRetryTime;
    /// <summary>
    /// The number now on the panel, so that the texts are rewritten only when the whole second
    /// changes. -1 stands for a hidden panel and cannot match a real value, because GetSecondsLeft
    /// returns at least 1.
    /// </summary>
    private int _lastCountdownSecond = -1;
    private bool _isInterstitialPlaying;
    private bool _isDisposed;

    /// <param name="advertisementGamePause">The game's one pause, shared with the pause menu so that the two nest.</param>
    public GameplayAdvertisementPlayback(IAdvertisementPlayback advertisementPlayback, CasAdvertisementConfig config,
        ILocalizationService localizationService, AdvertisementGamePause advertisementGamePause)
    {
        _advertisementGamePause = advertisementGamePause ?? throw new ArgumentNullException(nameof(advertisementGamePause));
        _advertisementPlayback = advertisementPlayback ?? throw new ArgumentNullException(nameof(advertisementPlayback));
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _countdown = new GameplayAdvertisementCountdown(config.InterstitialCountdownSeconds);
        _countdownTextFactory = new AdvertisementCountdownTextFactory(localizationService);
    }

    public bool IsInterstitialPlaying => _isInterstitialPlaying;

    /// <summary>Real time, in seconds since start-up, of the next timed interstitial.</summary>
    public double NextInterstitialTime => _countdown.TargetTime;

    public void Construct(AdvertisementCountdownView countdownView) => _countdownView = countdownView;

    public void Initialize()
    {
        HideCountdown();
        _advertisementPlayback.ShowBanner();
        var now = Time.UnscaledTime;
        _countdown.Schedule(now + _config.FirstInterstitialDelaySeconds);
        _nextBannerRetryTime = now + _config.BannerRetryIntervalSeconds;
    }

    public void Tick()
    {
        if (_isDisposed)
            return;
        var now = Time.UnscaledTime;
        if (now >= _nextBannerRetryTime)
        {
            _advertisementPlayback.ShowBanner();
            // Counted from now, not from the time that was due, so one long frame leads to a
            // single request instead of several in a row.
            _nextBannerRetryTime = now + _config.BannerRetryIntervalSeconds;
        }

        // Placed after the banner retry, which therefore goes on during an interstitial, while the
        // countdown and the start of another one wait.
        if (_isInterstitialPlaying)
            return;
        UpdateCountdownView(now);
        if (_countdown.IsExpired(now))
            _ = PlayTimedInterstitialAsync();
    }

    public void Dispose()
    {
        // Set first, so that an interstitial still being awaited does not schedule a next one when
        // it ends.
        _isDisposed = true;
        HideCountdown();
        _advertisementPlayback.HideBanner();
        // Releases the pause without waiting for the advertisement; clearing the field then keeps
        // the finally block of the running task from releasing the token a second time.
        _currentAdvertisementPause?.Dispose();
        _currentAdvertisementPause = null;
    }

    private void UpdateCountdownView(double now)
    {
        if (_countdownView == null)
            return;
        if (!_countdown.IsActive(now))
        {
            HideCountdown();
            return;
        }

        // With a countdown of 3 and a target of 100, the panel shows 3 at 97.0, 2 at 98.2 and 1 at
        // 99.5; at 100 it is hidden and the interstitial starts.
        var secondsLeft = _countdown.GetSecondsLeft(now);
        if (secondsLeft == _lastCountdownSecond)
            return;
        _lastCountdownSecond = secondsLeft;
        _countdownView.Show(_countdownTextFactory.CreateMessage(), AdvertisementCountdownTextFactory.CreateTimerText(secondsLeft));
    }

    private async Task PlayTimedInterstitialAsync()
    {
        // Runs before the first await, still inside the Tick that made the call, so the next Tick
        // already sees it.
        _isInterstitialPlaying = true;
        HideCountdown();
        _currentAdvertisementPause = _advertisementGamePause.Pause();
        try
        {
            await _advertisementPlayback.ShowGameplayTimedInterstitialAsync();
        }
        finally
        {
            // In a finally block so that a failed advertisement also ends the pause and lets the
            // schedule go on. The next interval is counted from the end of this advertisement, not
            // from its start.
            _currentAdvertisementPause?.Dispose();
            _currentAdvertisementPause = null;
            _isInterstitialPlaying = false;
            if (!_isDisposed)
                _countdown.Schedule(Time.UnscaledTime + _config.InterstitialIntervalSeconds);
        }
    }

    private void HideCountdown()
    {
        _lastCountdownSecond = -1;
        _countdownView?.Hide();
    }
}
