namespace Game.UI.Advertisement;

/// <summary>The target time of the next timed interstitial and the whole seconds the panel shows before it.</summary>
public sealed class GameplayAdvertisementCountdown
{
    private readonly int _countdownSeconds;
    private float _targetTime;

    public GameplayAdvertisementCountdown(int countdownSeconds)
    {
        _countdownSeconds = Math.Max(0, countdownSeconds);
    }

    public float TargetTime => _targetTime;

    public void Schedule(float targetTime) => _targetTime = targetTime;

    public bool IsExpired(float time) => time >= _targetTime;

    /// <summary>Whether the panel counts: within the last countdown seconds before the target, never with a countdown of 0.</summary>
    public bool IsActive(float time)
    {
        var left = _targetTime - time;
        return _countdownSeconds > 0 && left > 0f && left <= _countdownSeconds;
    }

    /// <summary>The whole seconds to show: rounded up, at least 1, at most the countdown.</summary>
    public int GetSecondsLeft(float time) => Math.Clamp((int)MathF.Ceiling(_targetTime - time), 1, Math.Max(1, _countdownSeconds));
}
