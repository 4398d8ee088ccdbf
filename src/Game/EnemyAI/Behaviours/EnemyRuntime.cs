using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Navigation.Agents;
using Game.EnemyAI.Behaviours.Visuals;
using Game.HealthSystem;
using Game.Infrastructure.Services.PlayerProviders;

namespace Game.EnemyAI.Behaviours;

/// <summary>
/// The life of a pooled enemy: its hit points, attacker, mover, attack approach and death playback,
/// stepped every physics step and started again on every spawn. The behaviours are built with the
/// pooled copy, over attack and movement records it owns and fills with each spawn's stats, so
/// that a spawn from the pool builds nothing. Raises <see cref="Died"/> only once the death playback has ended.
/// </summary>
public sealed class EnemyRuntime : IDisposable
{
    private readonly Transform _enemyTransform;
    private readonly NavMeshAgent? _navMeshAgent;
    private readonly EnemyAnimationPlayback? _animationPlayback;
    private readonly EnemyAttackAnimationEventReceiver? _attackAnimationEventReceiver;
    private readonly HealthView? _healthView;
    private readonly Transform? _deathTiltRoot;
    private readonly object _logContext;
    private readonly Vector3 _deathTiltEuler;
    private readonly float _deathKnockbackDistance;
    private readonly float _deathKnockbackHeight;
    private readonly float _deathKnockbackDuration;
    private Health? _ownHealth;
    private Health? _health;
    private readonly EnemyAttackData _attackData = new();
    private readonly EnemyMovementData _movementData = new();
    private IPlayerProvider? _resolvedPlayerProvider;
    private readonly Attacker _attacker;
    private readonly NavmeshAgentMover _navmeshAgentMover;
    private readonly EnemyAttackApproach _attackApproach;
    private readonly EnemyDeathPlayback _deathPlayback;
    private EnemyPlayerTargetResolver? _playerTargetResolver;
    private IEnemyAttackTarget? _playerAttackTarget;

    public EnemyRuntime(
        Transform enemyTransform,
        NavMeshAgent? navMeshAgent,
        EnemyAnimationPlayback? animationPlayback,
        EnemyAttackAnimationEventReceiver? attackAnimationEventReceiver,
        HealthView? healthView,
        Transform? deathTiltRoot,
        object logContext,
        Vector3 deathTiltEuler,
        float deathKnockbackDistance,
        float deathKnockbackHeight,
        float deathKnockbackDuration)
    {
        _enemyTransform = enemyTransform;
        _navMeshAgent = navMeshAgent;
        _animationPlayback = animationPlayback;
        _attackAnimationEventReceiver = attackAnimationEventReceiver;
        _healthView = healthView;
        _deathTiltRoot = deathTiltRoot;
        _logContext = logContext;
        _deathTiltEuler = deathTiltEuler;
        _deathKnockbackDistance = deathKnockbackDistance;
        _deathKnockbackHeight = deathKnockbackHeight;
        _deathKnockbackDuration = deathKnockbackDuration;

        _attacker = new Attacker(_enemyTransform, _attackData);
        _attacker.AttackPerformed += OnAttackPerformed;
        _navmeshAgentMover = new NavmeshAgentMover(_navMeshAgent, _movementData);
        var targetFacing = new EnemyTargetFacing(_enemyTransform, _attackData);
        _attackApproach = new EnemyAttackApproach(_attacker, _navmeshAgentMover, _animationPlayback, targetFacing);
        var deathKnockback = new EnemyDeathKnockback(_enemyTransform, _deathTiltRoot);
        _deathPlayback = new EnemyDeathPlayback(_navmeshAgentMover, _animationPlayback, _healthView, deathKnockback);
        _deathPlayback.Completed += OnDeathPlaybackCompleted;
    }

    /// <summary>The death playback has ended.</summary>
    public event Action? Died;

    public bool IsDead { get; private set; }

    /// <summary>The agent stood on the mesh at spawn; without that the enemy has no hit points and does nothing.</summary>
    public bool IsPlaced { get; private set; }

    internal Health? Health => _health;

    public void Initialize(IPlayerProvider? playerProvider, EnemyRuntimeStats runtimeStats, Vector3 spawnPosition)
    {
        IsDead = false;
        IsPlaced = false;
        _health = null;
        if (_playerTargetResolver == null || playerProvider != _resolvedPlayerProvider)
        {
            _playerTargetResolver = new EnemyPlayerTargetResolver(_enemyTransform, playerProvider);
            _resolvedPlayerProvider = playerProvider;
        }

        _playerAttackTarget = _playerTargetResolver.ResolveAttackTarget();
        _attackData.CopyFrom(runtimeStats.AttackData);
        _movementData.CopyFrom(runtimeStats.MovementData);
        _attackAnimationEventReceiver?.Initialize(_attacker);
        _deathPlayback.ResetVisualState();

        if (!_navmeshAgentMover.ResetState(spawnPosition))
        {
            if (_healthView is { IsDestroyed: false })
                _healthView.Hide();
            Log.Warning($"{_logContext}: no navigation mesh within {NavmeshAgentMover.NavMeshSampleDistance} of spawn position {spawnPosition}.");
            return;
        }

        IsPlaced = true;
        _attacker.ResetState();
        _navmeshAgentMover.SetStoppingDistance(_attacker.AttackMoveStoppingDistance);
        StartHealth(runtimeStats.Health);
        if (_healthView is { IsDestroyed: false })
            _healthView.Initialize(_health, showWhenFull: true);
    }

    /// <summary>One physics step: choose what to go for and walk, turn or attack accordingly.</summary>
    public void Tick(float deltaTime, double time)
    {
        if (IsDead || !IsPlaced)
            return;
        if (_playerAttackTarget != null && _playerTargetResolver!.HasPlayer)
            _attackApproach.Tick(_attacker.ResolveTargetSelection(_playerAttackTarget, time), deltaTime);
        else
            _attackApproach.Stop();
    }

    /// <summary>Takes hit points off; ignored once dead or before the enemy has any.</summary>
    public void TakeDamage(float damage)
    {
        if (IsDead || _health == null)
            return;
        _health.TakeDamage(damage);
    }

    /// <summary>Ends the life: no death playback runs on, the health bar hides, the attacker forgets its target.</summary>
    public void Dispose()
    {
        _attackAnimationEventReceiver?.Clear();
        if (_healthView is { IsDestroyed: false })
            _healthView.Hide();
        IsDead = false;
        IsPlaced = false;
        _health = null;
        _deathPlayback.Dispose();
        _attacker.ResetState();
    }

    /// <summary>Full hit points of the new maximum, on the one health this enemy keeps for all its lives.</summary>
    private void StartHealth(float maxHealth)
    {
        if (_ownHealth == null)
        {
            _ownHealth = new Health(maxHealth);
            _ownHealth.ValueChanged += OnHealthChanged;
        }
        else
        {
            _ownHealth.Restart(maxHealth);
        }

        _health = _ownHealth;
    }

    private void OnHealthChanged(float current, float max)
    {
        if (current > 0f || IsDead || _health == null)
            return;
        IsDead = true;
        _deathPlayback.Play(_playerTargetResolver?.ResolveDeathKnockbackDirection() ?? -_enemyTransform.Forward,
            _deathKnockbackDistance, _deathKnockbackHeight, _deathKnockbackDuration, _deathTiltEuler);
    }

    private void OnAttackPerformed()
    {
        if (!IsDead)
            _animationPlayback?.PlayAttack();
    }

    private void OnDeathPlaybackCompleted() => Died?.Invoke();
}
