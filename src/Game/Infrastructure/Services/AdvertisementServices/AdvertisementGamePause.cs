using Engine.Audio;
using Engine.Timing;

namespace Game.Infrastructure.Services.AdvertisementServices;

/// <summary>
/// Freezes game time and sound while an advertisement plays or the pause menu is open. Pauses
/// nest: the outermost one remembers the time scale and the listener's pause and volume, and the
/// last resume restores them.
/// </summary>
public sealed class AdvertisementGamePause
{
    private int _pauseCount;
    private float _timeScaleBeforePause = 1f;
    private bool _audioPauseBeforePause;
    private float _audioVolumeBeforePause = 1f;

    public bool IsPaused => _pauseCount > 0;

    public AdvertisementGamePauseToken Pause()
    {
        if (_pauseCount == 0)
        {
            _timeScaleBeforePause = Time.TimeScale;
            _audioPauseBeforePause = AudioListener.Pause;
            _audioVolumeBeforePause = AudioListener.Volume;
            Time.TimeScale = 0f;
            AudioListener.Pause = true;
        }

        _pauseCount++;
        return new AdvertisementGamePauseToken(this);
    }

    public void Resume()
    {
        if (_pauseCount <= 0)
            return;
        _pauseCount--;
        if (_pauseCount > 0)
            return;
        Time.TimeScale = _timeScaleBeforePause;
        AudioListener.Pause = _audioPauseBeforePause;
        AudioListener.Volume = _audioVolumeBeforePause;
    }
}
