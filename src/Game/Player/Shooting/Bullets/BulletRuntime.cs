using System.Numerics;
using Engine.Physics;

namespace Game.Player.Shooting.Bullets;

/// <summary>
/// One bullet's flight logic, built once per pooled copy: it starts a flight from a request, moves
/// the bullet every physics step (steering towards an automatic-attack target when asked), deals
/// the hit when the trigger touches an enemy or the bullet reaches its target, bursts on the first
/// solid obstacle it meets, and hands the bullet back to its pool on a hit, at an obstacle or when
/// its lifetime runs out. A flight deals damage at most once.
/// </summary>
public sealed class BulletRuntime
{
    private readonly BulletRigidbodyConfigurator _rigidbodyConfigurator;
    private readonly BulletLayerApplier _layerApplier;
    private readonly BulletPoolLifecycle _poolLifecycle;
    private readonly BulletMover _mover;
    private readonly BulletObstacleStop _obstacleStop;
    private readonly BulletHitProcessor _hitProcessor;
    private readonly BulletAutoAttackHitProcessor _autoAttackHitProcessor;
    private readonly BulletVisualEffects _visualEffects;
    private readonly Rigidbody? _rigidbody;
    private readonly float _minInitializeDirectionSqrMagnitude;
    private readonly BulletImpactEffect? _impactEffect;
    private readonly BulletPathSweep _pathSweep;
    private bool _useAutoAttackGuidance;

    public BulletRuntime(BulletRigidbodyConfigurator rigidbodyConfigurator, BulletLayerApplier layerApplier, BulletPoolLifecycle poolLifecycle,
        BulletMover mover, BulletObstacleStop obstacleStop, BulletHitProcessor hitProcessor, BulletAutoAttackHitProcessor autoAttackHitProcessor, BulletVisualEffects visualEffects,
        Rigidbody? rigidbody, float minInitializeDirectionSqrMagnitude, BulletImpactEffect? impactEffect, BulletPathSweep pathSweep)
    {
        _rigidbodyConfigurator = rigidbodyConfigurator;
        _layerApplier = layerApplier;
        _poolLifecycle = poolLifecycle;
        _mover = mover;
        _obstacleStop = obstacleStop;
        _hitProcessor = hitProcessor;
        _autoAttackHitProcessor = autoAttackHitProcessor;
        _visualEffects = visualEffects;
        _rigidbody = rigidbody;
        _minInitializeDirectionSqrMagnitude = minInitializeDirectionSqrMagnitude;
        _impactEffect = impactEffect;
        _pathSweep = pathSweep;
    }

    public bool IsActive => _poolLifecycle.IsActive;

    /// <summary>Readies a fresh copy: a kinematic body, the hierarchy's layers cached, every effect stopped.</summary>
    public void Prepare()
    {
        _rigidbodyConfigurator.Configure();
        _layerApplier.CacheHierarchy();
        _visualEffects.Stop();
    }

    /// <summary>Starts a flight; without a pool the bullet is switched off, and a near-zero direction sends it straight back.</summary>
    public void Initialize(BulletSpawnRequest? request, float speed, float lifeTime)
    {
        if (request == null)
            return;
        _poolLifecycle.SetSpawner(request.Spawner);
        if (!_poolLifecycle.HasSpawner)
        {
            _poolLifecycle.Return();
            return;
        }

        _poolLifecycle.MarkActive();
        if (request.Direction.LengthSquared() <= _minInitializeDirectionSqrMagnitude)
        {
            _poolLifecycle.Return();
            return;
        }

        _useAutoAttackGuidance = request.UseAutoAttackGuidance;
        _layerApplier.Apply(request.LayerOverride);
        _mover.Initialize(request.Direction, speed, lifeTime);
        _hitProcessor.Initialize(request.Damage, request.Owner, request.AimCursorFeedback);
        _autoAttackHitProcessor.Initialize(request.AutoAttackTarget, request.AimCursorFeedback, request.Damage, request.AutoAttackHitDistance);
        _visualEffects.Reset();
    }

    /// <summary>One physics step of the flight.</summary>
    public void Tick(float deltaTime)
    {
        if (!IsActive)
            return;
        if (_obstacleStop.IsStopped)
        {
            PlayImpact(_obstacleStop.Point);
            Despawn();
            return;
        }

        var steer = _useAutoAttackGuidance && _autoAttackHitProcessor.HasTarget;
        _mover.Tick(deltaTime, steer, steer ? _autoAttackHitProcessor.TargetPosition : Vector3.Zero);

        if (_rigidbody != null)
        {
            var position = _rigidbody.Position;
            var target = _autoAttackHitProcessor.TargetPosition;
            if (_autoAttackHitProcessor.TryHitReached(position))
            {
                PlayImpact(target);
                Despawn();
                return;
            }

            var stepLength = _obstacleStop.IsStopped ? Vector3.Distance(position, _obstacleStop.Point) : _mover.Speed * deltaTime;
            if (TryHitAlongStep(position, stepLength))
                return;
        }

        if (_mover.IsExpired)
            Despawn();
    }

    /// <summary>A collider touching the trigger; answers whether it was a hit that ended the flight.</summary>
    public bool TryHit(Collider? other)
    {
        if (!IsActive || !_hitProcessor.TryHit(other))
            return false;
        if (_impactEffect != null && _mover.TryGetPosition(out var position))
            PlayImpact(other!.ClosestPoint(position));
        Despawn();
        return true;
    }

    /// <summary>Ends the flight: effects stopped, layers restored, target forgotten, back to the pool. Only once per flight.</summary>
    public void Despawn()
    {
        if (!IsActive)
            return;
        _visualEffects.Stop();
        _layerApplier.Restore();
        _autoAttackHitProcessor.Clear();
        _useAutoAttackGuidance = false;
        _poolLifecycle.Return();
    }

    /// <summary>The step's move is applied by the physics step that follows; what lies on its way is hit now.</summary>
    private bool TryHitAlongStep(Vector3 from, float distance)
    {
        var count = _pathSweep.Sweep(from, _mover.Direction, distance);
        for (var i = 0; i < count; i++)
        {
            if (TryHit(_pathSweep.ColliderAt(i)))
                return true;
        }

        return false;
    }

    private void PlayImpact(Vector3 point) => _impactEffect?.Play(point, _mover.Direction);
}
