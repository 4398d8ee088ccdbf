/*
 * Connects the run's combat events to the sound service. Initialize schedules the music and
 * subscribes to the spawner and, when there is one, to the player's health view. Each handler
 * ignores its event's argument and plays one fixed sound. Dispose cancels a pending music start
 * and undoes the subscriptions.
 */
using Game.EnemyAI.Behaviours;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Player.Healths;

namespace Game.Infrastructure.Services.AudioServices;

/// <summary>Starts the run's music and sounds the enemies' hits and deaths and the player's damage.</summary>
public sealed class GameSceneSoundPresenter : IInitializable, IDisposable
{
    private readonly IGameSoundService _gameSoundService;
    private readonly IEnemySpawner _enemySpawner;
    private readonly PlayerHealthView? _playerHealthView;
    private readonly CancellationTokenSource _cancellation = new();
    private bool _subscribed;

    public GameSceneSoundPresenter(IGameSoundService gameSoundService, IEnemySpawner enemySpawner, PlayerHealthView? playerHealthView)
    {
        _gameSoundService = gameSoundService;
        _enemySpawner = enemySpawner;
        _playerHealthView = playerHealthView;
    }

    public void Initialize()
    {
        // A second subscription would play each sound twice per event.
        if (_subscribed)
            return;
        _subscribed = true;
        // Not awaited, so the subscriptions below are made at once; the token stops the music from
        // starting if the scene's presenter is disposed before the frame ends.
        _ = SceneMusicStart.AfterThisFrameAsync(_gameSoundService, _cancellation.Token);
        _enemySpawner.EnemyDied += OnEnemyDied;
        _enemySpawner.EnemyDamaged += OnEnemyDamaged;
        if (_playerHealthView != null)
            _playerHealthView.Damaged += OnPlayerDamaged;
    }

    public void Dispose()
    {
        _cancellation.Cancel();
        if (!_subscribed)
            return;
        _subscribed = false;
        _enemySpawner.EnemyDied -= OnEnemyDied;
        _enemySpawner.EnemyDamaged -= OnEnemyDamaged;
        if (_playerHealthView != null)
            _playerHealthView.Damaged -= OnPlayerDamaged;
    }

    private void OnEnemyDied(Enemy enemy) => _gameSoundService.PlayEnemyDeath();

    private void OnEnemyDamaged(Enemy enemy) => _gameSoundService.PlayEnemyDamage();

    private void OnPlayerDamaged(float damage) => _gameSoundService.PlayPlayerDamage();
}
