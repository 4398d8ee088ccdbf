using Engine.Core;
using Game.EnemyAI.Behaviours;

namespace Game.EnemyAI;

/// <summary>One enemy type's template, base hit points, movement and attack settings and kill reward.</summary>
public sealed class EnemyConfig
{
    private EnemyType _enemyType = EnemyType.Unknown;
    private Prefab? _prefab;
    private float _health = 3f;
    private EnemyMovementData _movementData = new();
    private EnemyAttackData _attackData = new();
    private int _gameRunSoftReward = 10;

    /// <summary>What the enemy pools copy: the template built for this type, made on first use and shared.</summary>
    public Prefab Prefab => _prefab ??= EnemyPrefabFactory.Create(_enemyType);

    public EnemyType EnemyType => _enemyType;

    public float Health => _health;

    public EnemyMovementData MovementData => _movementData;

    public EnemyAttackData AttackData => _attackData;

    /// <summary>Run currency paid per kill.</summary>
    public int GameRunSoftReward => _gameRunSoftReward;

    public float Speed => _movementData.Speed;

    public float Damage => _attackData.Damage;
}
