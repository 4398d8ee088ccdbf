namespace Game.Infrastructure.Services.EnemySpawnServices;

/// <summary>The time left before the next wave, and which whole second was last announced.</summary>
public sealed class EnemyWaveCountdown
{
    public const int InvalidCountdownSecond = -1;

    private float _timeLeft;
    private int _lastCountdownSecond = InvalidCountdownSecond;

    public bool IsFinished => _timeLeft <= 0f;

    /// <summary>Starts over from the seconds (0 for less) with no second announced yet.</summary>
    public void Start(float seconds)
    {
        _timeLeft = MathF.Max(0f, seconds);
        _lastCountdownSecond = InvalidCountdownSecond;
    }

    public void Tick(float deltaTime) => _timeLeft -= deltaTime;

    /// <summary>
    /// True, remembering it, when the time left rounded up to a whole second is above 0 and not yet
    /// announced; <paramref name="secondsLeft"/> holds that second either way.
    /// </summary>
    public bool TryGetChangedSecond(out int secondsLeft)
    {
        secondsLeft = (int)MathF.Ceiling(_timeLeft);
        if (secondsLeft <= 0 || secondsLeft == _lastCountdownSecond)
            return false;
        _lastCountdownSecond = secondsLeft;
        return true;
    }
}
