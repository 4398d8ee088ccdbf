using Engine.Core;
using Engine.Navigation.Carving;
using Engine.Physics;
using Game.EnemyAI;
using Game.HealthSystem;

namespace Game.Abilities.Barricades;

/// <summary>
/// A placed barricade: cuts itself out of the navigation mesh so enemy paths go around it, has hit
/// points that enemies tear down, and reports <see cref="Destroyed"/> once when they are gone.
/// Enemies measure their reach to its attack collider, a shell wider than the carved hole, so an
/// enemy stopping at its attack distance from the hole's edge still reaches the barricade.
/// </summary>
public sealed class Barricade : BaseAbility, IEnemyAttackTarget, IDisposable
{
    private Health? _health;

    public event Action<Barricade>? Destroyed;

    internal HealthView? HealthView { get; set; }
    internal NavMeshObstacle? NavMeshObstacle { get; set; }
    internal Transform? EnemyAttackPoint { get; set; }
    internal Collider? AttackCollider { get; set; }
    internal BarricadeDamageView? DamageView { get; set; }
    internal int MaxHealthValue { get; set; } = 100;

    public Transform EnemyAttackTransform => EnemyAttackPoint is { GameObject.IsDestroyed: false } ? EnemyAttackPoint : Transform;

    public Collider? EnemyAttackCollider => AttackCollider;

    public EnemyAttackTargetKind EnemyAttackTargetKind => EnemyAttackTargetKind.Barricade;

    public bool IsAlive => _health is { CurrentValue: > 0f };

    public bool IsAvailableForEnemyAttack => IsAlive && IsActiveAndEnabled;

    /// <summary>The hit points of this placement; none while the barricade is pooled.</summary>
    public Health? Health => _health;

    /// <summary>Starts a placement clean: carving, full hit points, the bar hidden until the first hit.</summary>
    public void Initialize()
    {
        Dispose();
        if (NavMeshObstacle is { IsDestroyed: false } obstacle)
        {
            obstacle.CarveOnlyStationary = true;
            obstacle.Carving = true;
            obstacle.Enabled = true;
        }

        _health = new Health(MaxHealthValue);
        _health.ValueChanged += OnHealthChanged;
        if (HealthView is { IsDestroyed: false })
            HealthView.Initialize(_health, showWhenFull: false);
        DamageView?.Show(1f);
    }

    public void TakeDamage(float damage)
    {
        if (IsAlive)
            _health!.TakeDamage(damage);
    }

    public void Dispose()
    {
        if (_health != null)
            _health.ValueChanged -= OnHealthChanged;
        _health = null;
        if (HealthView is { IsDestroyed: false })
            HealthView.Hide();
        if (NavMeshObstacle is { IsDestroyed: false } obstacle)
            obstacle.Enabled = false;
    }

    protected override void Awake()
    {
        NavMeshObstacle ??= GetComponentInChildren<NavMeshObstacle>(includeInactive: true);
        AttackCollider ??= GetComponentInChildren<Collider>(includeInactive: true);
    }

    private void OnHealthChanged(float current, float max)
    {
        DamageView?.Show(max > 0f ? current / max : 0f);
        if (current <= 0f)
            Destroyed?.Invoke(this);
    }
}
