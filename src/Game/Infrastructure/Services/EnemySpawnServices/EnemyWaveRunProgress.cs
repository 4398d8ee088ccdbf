/*
 * Subscribes to the playback's wave starts from Initialize until Dispose and keeps the largest
 * number heard.
 */
using Game.Infrastructure.DI;

namespace Game.Infrastructure.Services.EnemySpawnServices;

/// <summary>Remembers the highest wave started in this run (0 while the first countdown runs).</summary>
public sealed class EnemyWaveRunProgress : IInitializable, IDisposable
{
    private readonly EnemyWavePlayback _wavePlayback;

    public EnemyWaveRunProgress(EnemyWavePlayback wavePlayback)
    {
        _wavePlayback = wavePlayback;
    }

    public int HighestReachedWaveNumber { get; private set; }

    public void Initialize() => _wavePlayback.WaveStarted += OnWaveStarted;

    public void Dispose() => _wavePlayback.WaveStarted -= OnWaveStarted;

    /// <summary>
    /// A playback started again after a stop counts from wave 1, so the maximum is needed: after
    /// wave 5, a new wave 1 leaves 5.
    /// </summary>
    private void OnWaveStarted(int waveNumber) => HighestReachedWaveNumber = Math.Max(HighestReachedWaveNumber, waveNumber);
}
