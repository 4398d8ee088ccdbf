/*
 * Joins the scaled health, movement and attack values of one enemy with the configuration they
 * came from. Template, type and reward are read through that configuration on each access, so they
 * are never scaled.
 */
using Engine.Core;

namespace Game.EnemyAI;

/// <summary>The values one spawned enemy lives by: its type's configuration scaled for the current wave.</summary>
public sealed class EnemyRuntimeStats
{
    /// <summary>The configuration's own values, unscaled.</summary>
    public EnemyRuntimeStats(EnemyConfig sourceConfig)
        : this(sourceConfig, sourceConfig.Health, sourceConfig.MovementData, sourceConfig.AttackData)
    {
    }

    public EnemyRuntimeStats(EnemyConfig sourceConfig, float health, EnemyMovementData movementData, EnemyAttackData attackData)
    {
        ArgumentNullException.ThrowIfNull(sourceConfig);
        ArgumentNullException.ThrowIfNull(movementData);
        ArgumentNullException.ThrowIfNull(attackData);
        SourceConfig = sourceConfig;
        Health = health;
        // Keeps the reference, not a copy: a later CopyFrom on the same record changes the speed
        // and refresh interval seen here.
        MovementData = movementData;
        AttackData = attackData;
    }

    public EnemyConfig SourceConfig { get; }

    /// <summary>Maximum hit points.</summary>
    public float Health { get; }

    public EnemyMovementData MovementData { get; }

    public EnemyAttackData AttackData { get; }

    /// <summary>
    /// The first read for a configuration may build its template.
    /// </summary>
    public Prefab Prefab => SourceConfig.Prefab;

    public EnemyType EnemyType => SourceConfig.EnemyType;

    public int GameRunSoftReward => SourceConfig.GameRunSoftReward;
}
