using Engine.Timing;

namespace Game.Infrastructure.Services.AdvertisementServices;

/// <summary>
/// Freezes game time while an advertisement plays. Pauses nest: the outermost one remembers the
/// time scale and the last resume restores it.
/// </summary>
public sealed class AdvertisementGamePause
{
    private int _pauseCount;
    private float _timeScaleBeforePause = 1f;

    public bool IsPaused => _pauseCount > 0;

    public AdvertisementGamePauseToken Pause()
    {
        if (_pauseCount == 0)
        {
            _timeScaleBeforePause = Time.TimeScale;
            Time.TimeScale = 0f;
        }

        _pauseCount++;
        return new AdvertisementGamePauseToken(this);
    }

    public void Resume()
    {
        if (_pauseCount <= 0)
            return;
        _pauseCount--;
        if (_pauseCount == 0)
            Time.TimeScale = _timeScaleBeforePause;
    }
}
