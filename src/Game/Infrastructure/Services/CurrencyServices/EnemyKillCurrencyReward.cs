/*
 * Subscribes to the spawner's EnemyDied in Initialize, unsubscribes in Dispose, and turns each
 * death between the two into a wallet deposit, with the amount looked up in static data by the
 * enemy's type.
 */
using Game.EnemyAI.Behaviours;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Infrastructure.Services.StaticDataServices;

namespace Game.Infrastructure.Services.CurrencyServices;

/// <summary>Pays the run currency each killed enemy's type is worth.</summary>
public sealed class EnemyKillCurrencyReward : IInitializable, IDisposable
{
    private readonly IEnemySpawner _enemySpawner;
    private readonly IStaticDataService _staticDataService;
    private readonly PlayerCurrencyWallet _currencyWallet;

    public EnemyKillCurrencyReward(IEnemySpawner enemySpawner, IStaticDataService staticDataService, PlayerCurrencyWallet currencyWallet)
    {
        _enemySpawner = enemySpawner;
        _staticDataService = staticDataService;
        _currencyWallet = currencyWallet;
    }

    public void Initialize() => _enemySpawner.EnemyDied += OnEnemyDied;

    public void Dispose() => _enemySpawner.EnemyDied -= OnEnemyDied;

    private void OnEnemyDied(Enemy? enemy)
    {
        // The spawner raises EnemyDied before it disposes and pools the enemy, so Type is read
        // here ahead of that cleanup. A type without a config pays nothing.
        if (enemy == null || !_staticDataService.TryGetEnemyConfig(enemy.Type, out var config))
            return;
        if (config.GameRunSoftReward > 0)
            _currencyWallet.Add(CurrencyType.GameRunSoft, config.GameRunSoftReward);
    }
}
