using Engine.Timing;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.StaticDataServices;

namespace Game.Infrastructure.Services.EnemySpawnServices;

/// <summary>
/// Runs the run's waves: a countdown, a wave whose enemies come one at a time from the spawn zones
/// under the alive-at-once cap, and once every one of them has come and died a short pause and the
/// next countdown. Ticked every frame in scaled time; listeners hear the countdown's whole seconds,
/// each wave's start and each wave's clear.
/// </summary>
public sealed class EnemyWavePlayback : ITickable
{
    private readonly EnemyWaveConfig _waveConfig;
    private readonly IEnemySpawner _enemySpawner;
    private readonly EnemyWaveCountdown _countdown = new();
    private readonly EnemyWaveProgress _progress = new();
    private readonly EnemyWaveSpawnCycle _spawnCycle;
    private readonly Action<Enemy> _onEnemyDied;
    private EnemyWaveDifficultyData? _currentDifficultyData;
    private WavePlaybackState _state = WavePlaybackState.Stopped;
    private float _stateTimer;
    private bool _isPlaying;

    public EnemyWavePlayback(IEnemySpawner enemySpawner, EnemyWaveConfig waveConfig, EnemyWaveSpawnZones? spawnZones)
    {
        _enemySpawner = enemySpawner;
        _waveConfig = waveConfig;
        _spawnCycle = new EnemyWaveSpawnCycle(enemySpawner, spawnZones, new EnemyWaveSpawnPlanner());
        _onEnemyDied = OnEnemyDied;
    }

    /// <summary>The next wave's number and the whole seconds left before it.</summary>
    public event Action<int, int>? NextWaveCountdownChanged;

    public event Action<int>? WaveStarted;

    public event Action<int>? WaveCleared;

    public WavePlaybackState State => _state;

    public EnemyWaveProgress Progress => _progress;

    /// <summary>Begins at wave 1's countdown, announcing its first second at once; does nothing while playing.</summary>
    /// <exception cref="InvalidOperationException">The waves name an enemy type the spawner has no configuration for.</exception>
    public void Start()
    {
        if (_isPlaying)
            return;
        PrepareWaveTypes();
        _isPlaying = true;
        _progress.Reset();
        _enemySpawner.EnemyDied += _onEnemyDied;
        BeginCountdown();
    }

    /// <summary>Stops wherever the playback is; the enemies already out stay, and a later start begins at wave 1.</summary>
    public void Stop()
    {
        if (!_isPlaying)
            return;
        _isPlaying = false;
        _state = WavePlaybackState.Stopped;
        _enemySpawner.EnemyDied -= _onEnemyDied;
    }

    public void Tick() => Tick(Time.DeltaTime);

    /// <summary>
    /// Every type the waves may bring must have its configuration: one left without would silently
    /// never come, and its waves would never end. Each one's pool is filled up front to the most
    /// enemies ever alive at once, so no late wave builds enemies mid-fight and the run's memory
    /// stays what it is at the start.
    /// </summary>
    private void PrepareWaveTypes()
    {
        foreach (var weight in _waveConfig.BaseDifficulty?.EnemyWeights ?? [])
        {
            if (weight is not { EnemyType: not EnemyType.Unknown } || (weight.Weight <= 0 && weight.MinimumCount <= 0))
                continue;
            if (!_enemySpawner.CanSpawn(weight.EnemyType))
                throw new InvalidOperationException(
                    $"Enemy type {weight.EnemyType} not found in Resources/{StaticDataService.EnemyConfigsPath}; the waves cannot spawn it.");
            _enemySpawner.Prewarm(weight.EnemyType, _waveConfig.MaxActiveEnemiesLimit);
        }
    }

    public void Tick(float deltaTime)
    {
        if (!_isPlaying)
            return;
        switch (_state)
        {
            case WavePlaybackState.Countdown:
                _countdown.Tick(deltaTime);
                if (_countdown.IsFinished)
                    StartNextWave();
                else
                    AnnounceCountdown();
                break;
            case WavePlaybackState.Spawning:
                var waveNumber = _progress.CurrentWaveNumber;
                _spawnCycle.Tick(deltaTime, waveNumber, _currentDifficultyData, _progress,
                    _waveConfig.GetSpawnInterval(waveNumber), _waveConfig.GetMaxActiveEnemies(waveNumber));
                break;
            case WavePlaybackState.ClearedPause:
                _stateTimer -= deltaTime;
                if (_stateTimer <= 0f)
                    BeginCountdown();
                break;
        }
    }

    private void BeginCountdown()
    {
        _countdown.Start(_waveConfig.NextWaveCountdownSeconds);
        _state = WavePlaybackState.Countdown;
        AnnounceCountdown();
    }

    private void AnnounceCountdown()
    {
        if (_countdown.TryGetChangedSecond(out var secondsLeft))
            NextWaveCountdownChanged?.Invoke(_progress.NextWaveNumber, secondsLeft);
    }

    private void StartNextWave()
    {
        var waveNumber = _progress.NextWaveNumber;
        _currentDifficultyData = _waveConfig.GetDifficultyData(waveNumber);
        _progress.BeginWave(_waveConfig.GetEnemiesCount(waveNumber));
        _spawnCycle.Reset(_currentDifficultyData, waveNumber);
        _state = WavePlaybackState.Spawning;
        WaveStarted?.Invoke(waveNumber);
    }

    private void OnEnemyDied(Enemy enemy)
    {
        _progress.RegisterEnemyDied();
        if (!_progress.IsWaveCleared())
            return;
        WaveCleared?.Invoke(_progress.CurrentWaveNumber);
        _state = WavePlaybackState.ClearedPause;
        _stateTimer = _waveConfig.WaveClearedPauseSeconds;
    }
}
