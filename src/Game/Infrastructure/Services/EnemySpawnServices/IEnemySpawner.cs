using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;

namespace Game.Infrastructure.Services.EnemySpawnServices;

/// <summary>
/// Puts enemies of a type on the navigation mesh with their wave's stats, takes them back when their
/// death has played out, and tells of every enemy's damage and death. Without a wave number an
/// enemy gets wave 1's stats.
/// </summary>
public interface IEnemySpawner
{
    /// <summary>An enemy's death has played out; it is still active and initialized while this runs.</summary>
    event Action<Enemy>? EnemyDied;

    event Action<Enemy>? EnemyDamaged;

    /// <exception cref="InvalidOperationException">The type cannot be spawned there.</exception>
    Enemy Spawn(EnemyType enemyType, Vector3 position);

    /// <exception cref="InvalidOperationException">The type cannot be spawned there.</exception>
    Enemy Spawn(EnemyType enemyType, Vector3 position, int waveNumber);

    /// <summary>Makes enemies of the type now, kept out of play, until <paramref name="count"/> are ready: later spawns then build none mid-fight.</summary>
    void Prewarm(EnemyType enemyType, int count);

    /// <summary>Whether the type has a configuration with a template.</summary>
    bool CanSpawn(EnemyType enemyType);

    bool TrySpawn(EnemyType enemyType, Vector3 position, [NotNullWhen(true)] out Enemy? enemy);

    bool TrySpawn(EnemyType enemyType, Vector3 position, int waveNumber, [NotNullWhen(true)] out Enemy? enemy);

    /// <summary>Creates the enemies' root under the scene's spawn container; later calls do nothing.</summary>
    void Initialize();
}
