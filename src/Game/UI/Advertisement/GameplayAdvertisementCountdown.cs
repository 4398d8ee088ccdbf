namespace Game.UI.Advertisement;

/// <summary>The target time of the next timed interstitial and the whole seconds the panel shows before it.</summary>
public sealed class GameplayAdvertisementCountdown
{
    private readonly int _countdownSeconds;
    private double _targetTime;

    public GameplayAdvertisementCountdown(int countdownSeconds)
    {
        _countdownSeconds = Math.Max(0, countdownSeconds);
    }

    public double TargetTime => _targetTime;

    public void Schedule(double targetTime) => _targetTime = targetTime;

    public bool IsExpired(double time) => time >= _targetTime;

    /// <summary>Whether the panel counts: within the last countdown seconds before the target, never with a countdown of 0.</summary>
    public bool IsActive(double time)
    {
        var left = _targetTime - time;
        return _countdownSeconds > 0 && left > 0d && left <= _countdownSeconds;
    }

    /// <summary>The whole seconds to show: rounded up, at least 1, at most the countdown.</summary>
    public int GetSecondsLeft(double time) => Math.Clamp((int)Math.Ceiling(_targetTime - time), 1, Math.Max(1, _countdownSeconds));
}
