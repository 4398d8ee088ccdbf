namespace Game.Infrastructure.Services.EnemySpawnServices;

/// <summary>Where the wave playback is in its cycle of countdown, spawning and cleared pause.</summary>
public enum WavePlaybackState
{
    Stopped = 0,
    ClearedPause = 1,
    Countdown = 2,
    Spawning = 3,
}
