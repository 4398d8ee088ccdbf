using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Game.EnemyAI;
using Game.HealthSystem;
using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Spawners;

namespace Game.Abilities.AutoTurrets;

/// <summary>
/// A placed automatic turret: every frame it holds or picks the nearest enemy in range, turns its
/// head to it and fires once aimed. It has hit points of its own; when enemies wear them down it
/// reports <see cref="Destroyed"/> once and its strategy takes it back.
/// </summary>
public sealed class AutoTurret : BaseAbility, IEnemyAttackTarget, IDisposable
{
    private AutoTurretRegistry? _registry;
    private IGameSoundService? _gameSoundService;
    private Health? _health;
    private IAutoTurretTarget? _currentTarget;
    private double _nextTargetScanTime;
    private bool _isTargeting;

    public event Action<AutoTurret>? Destroyed;

    internal HealthView? HealthView { get; set; }
    internal AutoTurretRotator? Rotator { get; set; }
    internal AutoTurretTargetFinder? TargetFinder { get; set; }
    internal AutoTurretShooter? Shooter { get; set; }
    internal AutoTurretMuzzleFlash? MuzzleFlash { get; set; }
    internal Transform? EnemyAttackPoint { get; set; }
    internal Collider? AttackCollider { get; set; }
    internal float TargetScanInterval { get; set; } = 0.12f;
    internal float StartHealth { get; set; } = 120f;

    public Transform EnemyAttackTransform => EnemyAttackPoint is { GameObject.IsDestroyed: false } ? EnemyAttackPoint : Transform;

    public Collider? EnemyAttackCollider => AttackCollider;

    public EnemyAttackTargetKind EnemyAttackTargetKind => EnemyAttackTargetKind.AutoTurret;

    public bool IsAlive => _health is { CurrentValue: > 0f };

    public bool IsAvailableForEnemyAttack => IsAlive && IsActiveAndEnabled;

    public Health? Health => _health;

    public IAutoTurretTarget? CurrentTarget => _currentTarget;

    public void Construct(AutoTurretRegistry registry, IGameSoundService gameSoundService)
    {
        _registry = registry;
        _gameSoundService = gameSoundService;
    }

    /// <summary>Starts a placement: full hit points, the bar hidden until the first hit, the given bullet pool, targeting on.</summary>
    public void Initialize(Spawner<AutoTurretBullet>? autoTurretBulletSpawner)
    {
        ClearRunState();
        _health = new Health(StartHealth);
        _health.ValueChanged += OnHealthChanged;
        if (HealthView is { IsDestroyed: false })
            HealthView.Initialize(_health, showWhenFull: false);
        Shooter?.Initialize(autoTurretBulletSpawner);
        _currentTarget = null;
        _nextTargetScanTime = 0d;
        _registry?.Register(this);
        _isTargeting = true;
    }

    /// <summary>One targeting step: hold or pick a target, turn to it, fire once aimed.</summary>
    public void TryShoot()
    {
        if (!IsAlive)
            return;
        var now = Time.TimeSinceStart;
        if (now >= _nextTargetScanTime || _currentTarget is not { IsAvailableForAutoTurret: true })
        {
            _nextTargetScanTime = now + TargetScanInterval;
            _currentTarget = TargetFinder?.FindNearestTarget();
        }

        if (_currentTarget is not { IsAvailableForAutoTurret: true } target || Rotator == null)
            return;
        if (Rotator.RotateTowards(target, Time.DeltaTime) && Shooter != null && Shooter.TryShoot(target))
        {
            MuzzleFlash?.Play();
            _gameSoundService?.PlayLaserShot();
        }
    }

    public void TakeDamage(float damage)
    {
        if (IsAlive)
            _health!.TakeDamage(damage);
    }

    public void Dispose()
    {
        ClearRunState();
        Rotator?.ResetRotation();
    }

    protected override void Awake()
    {
        AttackCollider ??= GetComponentInChildren<Collider>(includeInactive: true);
    }

    protected override void Update()
    {
        if (_isTargeting)
            TryShoot();
    }

    protected override void OnDisable() => _isTargeting = false;

    private void ClearRunState()
    {
        _isTargeting = false;
        if (_health != null)
            _health.ValueChanged -= OnHealthChanged;
        _health = null;
        _currentTarget = null;
        if (HealthView is { IsDestroyed: false })
            HealthView.Hide();
        _registry?.Unregister(this);
    }

    private void OnHealthChanged(float current, float max)
    {
        if (current <= 0f)
            Destroyed?.Invoke(this);
    }
}
