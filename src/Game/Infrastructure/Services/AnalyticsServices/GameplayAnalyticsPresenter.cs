/*
 * Forwards two gameplay events to analytics between Initialize and Dispose. A cleared wave passes
 * on its own number, while a death, whose event carries none, is paired with the number held by
 * the run progress.
 */
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Player.Death;

namespace Game.Infrastructure.Services.AnalyticsServices;

/// <summary>Reports every cleared wave and every death of the player (also after a revive) with the run's highest wave.</summary>
public sealed class GameplayAnalyticsPresenter : IInitializable, IDisposable
{
    private readonly EnemyWavePlayback _wavePlayback;
    private readonly EnemyWaveRunProgress _waveRunProgress;
    private readonly PlayerDeath _playerDeath;
    private readonly GameplayAnalyticsService _analyticsService;

    public GameplayAnalyticsPresenter(EnemyWavePlayback wavePlayback, EnemyWaveRunProgress waveRunProgress, PlayerDeath playerDeath,
        GameplayAnalyticsService analyticsService)
    {
        _wavePlayback = wavePlayback;
        _waveRunProgress = waveRunProgress;
        _playerDeath = playerDeath;
        _analyticsService = analyticsService;
    }

    public void Initialize()
    {
        _wavePlayback.WaveCleared += OnWaveCleared;
        _playerDeath.Died += OnPlayerDied;
    }

    public void Dispose()
    {
        // Without these removals the event sources would keep a disposed presenter referenced and
        // reporting.
        _wavePlayback.WaveCleared -= OnWaveCleared;
        _playerDeath.Died -= OnPlayerDied;
    }

    private void OnWaveCleared(int waveNumber) => _analyticsService.LogWaveCompleted(waveNumber);

    /// <summary>
    /// The wave is read when the event fires, so a second death after a revive reports the progress
    /// made by then.
    /// </summary>
    private void OnPlayerDied() => _analyticsService.LogPlayerDied(_waveRunProgress.HighestReachedWaveNumber);
}
