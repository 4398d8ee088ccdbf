/*
 * Initialize arms the mine, and both trigger callbacks lead to OnTouched, which starts Explode for
 * a collider on a target layer. Explode disarms the mine, damages what is in the radius, starts
 * the pooled effect and raises Destroyed last. The effect outlasts that moment and comes back
 * through OnEffectFinished, possibly when the mine itself is already pooled. Initialize must run
 * again before each reuse, because only it turns the trigger and the visual back on.
 */
using Engine.Core;
using Engine.Physics;
using Game.HealthSystem;
using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Spawners;
using Game.Scenes;

namespace Game.Abilities.Landmines;

/// <summary>
/// A placed landmine: the first enemy to touch its trigger sets it off; the blast hurts every
/// damageable thing in its radius once, plays a pooled explosion with its sound, and the mine
/// reports <see cref="Destroyed"/> at once so that it goes back to its pool.
/// </summary>
public sealed class Landmine : BaseAbility, ITriggerEnterHandler, ITriggerStayHandler, IDisposable
{
    /// <summary>
    /// Colliders beyond this number are not reported by the overlap query, so a target found only
    /// through them takes no damage.
    /// </summary>
    public const int MaxExplosionColliders = 32;
    public const int MaxDamagedTargets = 16;

    private readonly Collider?[] _explosionColliders = new Collider?[MaxExplosionColliders];
    private readonly IDamageable?[] _damagedTargets = new IDamageable?[MaxDamagedTargets];
    private readonly Action<LandmineExplosionEffect> _onEffectFinished;
    private Spawner<LandmineExplosionEffect>? _explosionEffectSpawner;
    private IGameSoundService? _gameSoundService;
    private int _damagedCount;

    public Landmine()
    {
        // Keeping one delegate lets every blast subscribe and unsubscribe without allocating a new
        // one.
        _onEffectFinished = OnEffectFinished;
    }

    public event Action<Landmine>? Destroyed;

    /// <summary>The explosion this mine plays; the landmine strategy builds the effect pool from the first mine's.</summary>
    public Prefab? ExplosionEffectPrefab { get; internal set; }

    public bool IsExploded { get; internal set; }

    internal Transform? MineVisualRoot { get; set; }
    internal Collider? TriggerCollider { get; set; }
    internal Rigidbody? Rigidbody { get; set; }
    internal int TargetLayerMask { get; set; } = 1 << GameLayers.Enemy;
    internal float Damage { get; set; } = 10f;
    internal float ExplosionRadius { get; set; } = 2f;

    /// <summary>Arms the mine with the effect pool and the sound it plays when it goes off.</summary>
    public void Initialize(Spawner<LandmineExplosionEffect>? explosionEffectSpawner, IGameSoundService? gameSoundService)
    {
        _explosionEffectSpawner = explosionEffectSpawner;
        _gameSoundService = gameSoundService;
        IsExploded = false;
        if (TriggerCollider is { IsDestroyed: false })
            TriggerCollider.Enabled = true;
        MineVisualRoot?.GameObject.SetActive(true);
        ClearDamagedTargets();
    }

    public void ClearDamagedTargets()
    {
        Array.Clear(_damagedTargets);
        _damagedCount = 0;
    }

    public void OnTriggerEnter(Collider other) => OnTouched(other);

    /// <summary>
    /// Stay events also catch an enemy that was already standing inside the trigger when the mine
    /// was armed.
    /// </summary>
    public void OnTriggerStay(Collider other) => OnTouched(other);

    public void Dispose()
    {
        // The spawner is kept on purpose of the flow: an effect still playing after the mine is
        // disabled needs it to get back to its pool.
        IsExploded = false;
        ClearDamagedTargets();
    }

    protected override void Awake()
    {
        // A collider or body assigned beforehand is kept; the lookup only fills a gap. The
        // collider is forced to be a trigger, since the mine is set off by trigger events.
        TriggerCollider ??= GetComponent<Collider>();
        if (TriggerCollider != null)
            TriggerCollider.IsTrigger = true;
        Rigidbody ??= GetComponent<Rigidbody>();
        if (Rigidbody != null)
            Rigidbody.IsKinematic = true;
    }

    protected override void OnDisable() => Dispose();

    private void OnTouched(Collider other)
    {
        // The layer may sit on the collider's object or any ancestor, so an enemy's child collider
        // on another layer still counts.
        if (!IsExploded && LayerMaskHierarchy.Contains(TargetLayerMask, other.Transform))
            Explode();
    }

    private void Explode()
    {
        // Set before anything else, so that further touches, or a touch caused by the damage
        // itself, cannot start a second blast.
        IsExploded = true;
        if (TriggerCollider is { IsDestroyed: false })
            TriggerCollider.Enabled = false;
        MineVisualRoot?.GameObject.SetActive(false);
        DamageTargetsInRadius();
        PlayEffect();
        // Raised last because a handler may pool the mine, and disabling it resets the state the
        // steps above use.
        Destroyed?.Invoke(this);
    }

    private void DamageTargetsInRadius()
    {
        ClearDamagedTargets();
        var count = Physics.OverlapSphereNonAlloc(Transform.Position, ExplosionRadius, _explosionColliders!, TargetLayerMask,
            QueryTriggerInteraction.Collide);
        for (var i = 0; i < count; i++)
        {
            var target = _explosionColliders[i] is { IsDestroyed: false } collider ? collider.GetComponentInParent<IDamageable>() : null;
            // An enemy with three colliders in the radius turns up three times in the buffer; the
            // first adds it to the damaged list and the other two are skipped here.
            if (target == null || WasDamaged(target))
                continue;
            if (_damagedCount < MaxDamagedTargets)
                _damagedTargets[_damagedCount++] = target;
            target.TakeDamage(Damage);
        }

        Array.Clear(_explosionColliders, 0, count);
    }

    private bool WasDamaged(IDamageable target)
    {
        for (var i = 0; i < _damagedCount; i++)
        {
            // Compared by identity, so two separate targets that happen to be equal are both hurt.
            if (ReferenceEquals(_damagedTargets[i], target))
                return true;
        }

        return false;
    }

    private void PlayEffect()
    {
        // Without an effect pool the blast is silent too, as the sound is played only along with
        // the effect.
        if (_explosionEffectSpawner == null)
            return;
        var effect = _explosionEffectSpawner.Spawn(Transform.Position, System.Numerics.Quaternion.Identity);
        effect.Finished += _onEffectFinished;
        effect.Play();
        _gameSoundService?.PlayExplosion();
    }

    private void OnEffectFinished(LandmineExplosionEffect effect)
    {
        // The effect may serve another mine next; a subscription left behind would make this mine
        // despawn it as well.
        effect.Finished -= _onEffectFinished;
        effect.Dispose();
        _explosionEffectSpawner?.Despawn(effect);
    }
}
