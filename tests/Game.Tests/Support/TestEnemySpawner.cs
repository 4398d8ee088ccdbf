/*
 * Gives tests an enemy spawner they can steer and inspect. Each Spawn and TrySpawn overload ends
 * in the TrySpawn that takes a wave number, the shorter ones passing wave 1. That method enters
 * the enemy in both Spawned and Alive; KillOne later takes it out of Alive, so Spawned keeps the
 * full history.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Core;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.Infrastructure.Services.EnemySpawnServices;

namespace Game.Tests.Support;

/// <summary>A spawner that hands out bare enemies, records where and for which wave, and dies them on request.</summary>
internal sealed class TestEnemySpawner : IEnemySpawner
{
    public event Action<Enemy>? EnemyDied;

    /// <summary>
    /// Empty accessors satisfy the interface without storing handlers, so subscribing has no
    /// effect.
    /// </summary>
    public event Action<Enemy>? EnemyDamaged
    {
        add { }
        remove { }
    }

    public List<(EnemyType Type, Vector3 Position, int WaveNumber, Enemy Enemy)> Spawned { get; } = new();

    public List<Enemy> Alive { get; } = new();

    public bool Refuses { get; set; }

    public bool IsInitialized { get; private set; }

    public Enemy Spawn(EnemyType enemyType, Vector3 position) => Spawn(enemyType, position, 1);

    public Enemy Spawn(EnemyType enemyType, Vector3 position, int waveNumber) =>
        TrySpawn(enemyType, position, waveNumber, out var enemy) ? enemy : throw new InvalidOperationException();

    public Dictionary<EnemyType, int> Prewarmed { get; } = new();

    public void Prewarm(EnemyType enemyType, int count) => Prewarmed[enemyType] = count;

    /// <summary>
    /// Answers for the type alone; TrySpawn consults Refuses instead and accepts any type.
    /// </summary>
    public bool CanSpawn(EnemyType enemyType) => enemyType == EnemyType.Regular;

    public bool TrySpawn(EnemyType enemyType, Vector3 position, [NotNullWhen(true)] out Enemy? enemy) => TrySpawn(enemyType, position, 1, out enemy);

    public bool TrySpawn(EnemyType enemyType, Vector3 position, int waveNumber, [NotNullWhen(true)] out Enemy? enemy)
    {
        enemy = null;
        if (Refuses)
            return false;
        enemy = new GameObject("Enemy").AddComponent<Enemy>();
        Spawned.Add((enemyType, position, waveNumber, enemy));
        Alive.Add(enemy);
        return true;
    }

    public void Initialize() => IsInitialized = true;

    /// <summary>The oldest living enemy dies.</summary>
    public void KillOne()
    {
        // Needs a living enemy: an empty list throws here. The enemy leaves Alive before the
        // event, so handlers already see the reduced list.
        var enemy = Alive[0];
        Alive.RemoveAt(0);
        EnemyDied?.Invoke(enemy);
    }
}
