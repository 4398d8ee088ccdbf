using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Engine.Timing;
using Game.HealthSystem;
using Game.Infrastructure.Spawners;
using Game.Player.Aim;

namespace Game.Player.Shooting.Bullets;

/// <summary>
/// The root component of a pooled player bullet. The template also carries a rigidbody, a trigger
/// collider, and trails and particle effects below it. Once taken from its pool at the muzzle and
/// initialized it flies straight at its speed (or homes in on an automatic-attack target), hurts
/// the first enemy its trigger touches, its path crosses within a step, or the target it reaches,
/// flashes the aim cursor and goes back to its pool; it bursts on the first wall or floor in its
/// way, and goes back when its lifetime runs out. The shooter reads <see cref="AimMask"/> and
/// <see cref="AimDistance"/> before it fires.
/// </summary>
public sealed class Bullet : Component, ITriggerEnterHandler, ITriggerStayHandler
{
    public const float MinTargetDirectionSqrMagnitude = 0.0001f;

    private BulletType _type = BulletType.Player;
    private int _aimMask = LayerMask.Everything;
    private float _speed = 35f;
    private float _lifeTime = 3f;
    private float _aimDistance = 100f;
    private float _minInitializeDirectionSqrMagnitude = 0.0001f;
    private float _autoAttackHitDistance = 0.45f;
    private float _minAutoAttackHitDistance = 0.01f;
    private string _enemyLayerName = "Enemy";
    private string[] _obstacleLayerNames = ["Ground", "Obstacle"];
    private BulletVisualEffectSettings _visualEffectSettings = new();
    private BulletImpactEffect? _impactEffect;
    private BulletRuntime? _runtime;

    public BulletType Type => _type;

    /// <summary>The layers the shooter's aim ray may hit.</summary>
    public int AimMask => _aimMask;

    /// <summary>Length of the shooter's aim ray.</summary>
    public float AimDistance => _aimDistance;

    /// <summary>Units per second.</summary>
    public float Speed => _speed;

    /// <summary>Seconds of flight before the bullet returns to its pool.</summary>
    public float LifeTime => _lifeTime;

    /// <summary>A flight is in progress.</summary>
    public bool IsFlying => _runtime?.IsActive ?? false;

    /// <summary>A plain shot along <paramref name="direction"/>; <paramref name="layerOverride"/> -1 keeps the bullet's own layers.</summary>
    public void Initialize(Vector3 direction, Spawner<Bullet>? bulletSpawner, Transform? owner, AimCursorFeedback? aimCursorFeedback,
        float damage, int layerOverride = -1)
    {
        var request = new BulletSpawnRequest(direction, bulletSpawner, owner, aimCursorFeedback, damage, layerOverride,
            null, _autoAttackHitDistance, false);
        _runtime?.Initialize(request, _speed, _lifeTime);
    }

    /// <summary>An automatic-attack shot: it also hits by coming within <paramref name="autoAttackHitDistance"/> of the target, and steers towards it with guidance on.</summary>
    public void Initialize(Vector3 direction, Spawner<Bullet>? bulletSpawner, Transform? owner, AimCursorFeedback? aimCursorFeedback,
        float damage, IPlayerAutoAttackTarget? autoAttackTarget, float autoAttackHitDistance, bool useAutoAttackGuidance, int layerOverride = -1)
    {
        var request = new BulletSpawnRequest(direction, bulletSpawner, owner, aimCursorFeedback, damage, layerOverride,
            autoAttackTarget, autoAttackHitDistance, useAutoAttackGuidance);
        _runtime?.Initialize(request, _speed, _lifeTime);
    }

    /// <summary>Builds the pool of this bullet's impact burst now, so that the first hit does not.</summary>
    public void WarmUpImpact() => _impactEffect?.WarmUp();

    void ITriggerEnterHandler.OnTriggerEnter(Collider other) => _runtime?.TryHit(other);

    void ITriggerStayHandler.OnTriggerStay(Collider other) => _runtime?.TryHit(other);

    /// <summary>Sets the template's flight and look; called while the template is built, before the copy wakes.</summary>
    internal void Configure(BulletType type, float speed, float lifeTime, int aimMask, BulletVisualEffectSettings visualEffectSettings,
        BulletImpactEffect? impactEffect)
    {
        _type = type;
        _speed = speed;
        _lifeTime = lifeTime;
        _aimMask = aimMask;
        _visualEffectSettings = visualEffectSettings;
        _impactEffect = impactEffect;
    }

    protected override void Awake()
    {
        var rigidbody = GetComponent<Rigidbody>();
        var enemyLayer = LayerMask.NameToLayer(_enemyLayerName);
        var obstacleStop = new BulletObstacleStop(LayerMask.GetMask(_obstacleLayerNames));
        _runtime = new BulletRuntime(
            new BulletRigidbodyConfigurator(rigidbody),
            new BulletLayerApplier(Transform),
            new BulletPoolLifecycle(this, GameObject),
            new BulletMover(rigidbody, MinTargetDirectionSqrMagnitude, obstacleStop),
            obstacleStop,
            new BulletHitProcessor(enemyLayer),
            new BulletAutoAttackHitProcessor(_minAutoAttackHitDistance),
            new BulletVisualEffects(
                GameObject.GetComponentsInChildren<TrailRenderer>(includeInactive: true),
                GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true),
                _visualEffectSettings),
            rigidbody,
            _minInitializeDirectionSqrMagnitude,
            _impactEffect,
            new BulletPathSweep(GetComponent<SphereCollider>()?.Radius ?? 0f, enemyLayer));
        _runtime.Prepare();
    }

    protected override void FixedUpdate() => _runtime?.Tick(Time.FixedDeltaTime);
}
