using System.Numerics;
using Engine.Core;
using Engine.Navigation.Agents;
using Engine.Timing;
using Game.EnemyAI.Behaviours.Visuals;
using Game.HealthSystem;
using Game.Infrastructure.Services.PlayerProviders;

namespace Game.EnemyAI.Behaviours;

/// <summary>
/// The root component of a pooled enemy: initialized by the spawner with the wave's stats, hurt by
/// bullets, landmines and turrets, and heard through <see cref="Damaged"/> and <see cref="Died"/>.
/// Its behaviour lives in an <see cref="EnemyRuntime"/> made once, started again on every spawn
/// and stepped every physics step. <see cref="Died"/> comes only after the death playback, never with the killing hit.
/// </summary>
public sealed class Enemy : Component, IDamageable, IPlayerBulletDamageable, IPlayerAutoAttackTarget, IAutoTurretTarget, IDisposable
{
    private const float AimHeightWithoutAimPoint = 1f;

    private EnemyType _type;
    private NavMeshAgent? _navMeshAgent;
    private EnemyAttackAnimationEventReceiver? _attackAnimationEventReceiver;
    private EnemyHitFlashView? _hitFlashView;
    private Vector3 _deathTiltEuler = new(-90f, 0f, 0f);
    private float _deathKnockbackDistance = 1.25f;
    private float _deathKnockbackHeight = 0.45f;
    private float _deathKnockbackDuration = 0.35f;
    private EnemyRuntime? _pooledRuntime;
    private EnemyRuntime? _runtime;

    public event Action<Enemy>? Died;

    public event Action<Enemy>? Damaged;

    internal HealthView? HealthView { get; set; }
    internal EnemyAnimationPlayback? AnimationPlayback { get; set; }
    internal Transform? AutoTurretAimPoint { get; set; }
    internal Transform? DeathTiltRoot { get; set; }

    public EnemyType Type => _type;

    public bool IsDead => _runtime?.IsDead ?? false;

    /// <summary>This spawn found the navigation mesh; an enemy that did not stays inert and cannot be hurt.</summary>
    public bool IsPlaced => _runtime?.IsPlaced ?? false;

    public Vector3 AutoTurretAimPosition => AimPosition;

    public Vector3 AutoAttackAimPosition => AimPosition;

    public bool IsAvailableForAutoTurret => IsAvailable;

    public bool IsAvailableForAutoAttack => IsAvailable;

    internal EnemyRuntime? Runtime => _runtime;

    private Vector3 AimPosition => AutoTurretAimPoint is { GameObject.IsDestroyed: false }
        ? AutoTurretAimPoint.Position
        : Transform.Position + new Vector3(0f, AimHeightWithoutAimPoint, 0f);

    private bool IsAvailable => _runtime is { IsDead: false } && IsActiveAndEnabled;

    /// <summary>Starts a new life with the wave's stats at the spawn position; the spawner calls it right after taking the enemy from its pool.</summary>
    public void Initialize(IPlayerProvider? playerProvider, EnemyRuntimeStats runtimeStats, Vector3 spawnPosition)
    {
        ArgumentNullException.ThrowIfNull(runtimeStats);
        _type = runtimeStats.EnemyType;
        DisposeRuntime();
        _runtime = PooledRuntime();
        _runtime.Initialize(playerProvider, runtimeStats, spawnPosition);
    }

    public void TakeDamage(float damage)
    {
        if (_runtime == null || damage <= 0f || _runtime.IsDead)
            return;
        _runtime.TakeDamage(damage);
        if (_hitFlashView is { IsDestroyed: false })
            _hitFlashView.Play();
        Damaged?.Invoke(this);
    }

    /// <summary>Ends the current life; the spawner calls it before returning the enemy to its pool.</summary>
    public void Dispose() => DisposeRuntime();

    internal void SetDeathSettings(Vector3 deathTiltEuler, float deathKnockbackDistance, float deathKnockbackHeight, float deathKnockbackDuration)
    {
        _deathTiltEuler = deathTiltEuler;
        _deathKnockbackDistance = deathKnockbackDistance;
        _deathKnockbackHeight = deathKnockbackHeight;
        _deathKnockbackDuration = deathKnockbackDuration;
    }

    protected override void Awake()
    {
        _navMeshAgent ??= GetComponent<NavMeshAgent>();
        _attackAnimationEventReceiver ??= GetComponentInChildren<EnemyAttackAnimationEventReceiver>(includeInactive: true);
        _hitFlashView ??= GetComponentInChildren<EnemyHitFlashView>(includeInactive: true);
        PooledRuntime();
    }

    protected override void FixedUpdate() => _runtime?.Tick(Time.FixedDeltaTime, Time.TimeSinceStart);

    protected override void OnDisable() => DisposeRuntime();

    protected override void OnDestroy() => DisposeRuntime();

    /// <summary>The behaviours of every life of this copy, built when it wakes in the pool rather than on a spawn.</summary>
    private EnemyRuntime PooledRuntime()
    {
        if (_pooledRuntime != null)
            return _pooledRuntime;
        _pooledRuntime = new EnemyRuntime(Transform, _navMeshAgent, AnimationPlayback, _attackAnimationEventReceiver, HealthView,
            DeathTiltRoot, this, _deathTiltEuler, _deathKnockbackDistance, _deathKnockbackHeight, _deathKnockbackDuration);
        _pooledRuntime.Died += OnRuntimeDied;
        return _pooledRuntime;
    }

    private void DisposeRuntime()
    {
        if (_runtime == null)
            return;
        _runtime.Dispose();
        _runtime = null;
    }

    private void OnRuntimeDied()
    {
        if (_runtime != null)
            Died?.Invoke(this);
    }
}
