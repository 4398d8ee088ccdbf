/*
 * Flies a bullet in fixed steps and decides at each contact whether it hurts, passes or stops.
 * Enabling resets it to idle, so SetDirection must come after that to start a flight; until then
 * steps and trigger callbacks do nothing. Each step sweeps a sphere over the distance ahead and
 * moves only if nothing there ends the flight, while the trigger callbacks handle overlaps
 * reported by physics. Every ending goes through Release.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Engine.Timing;
using Game.EnemyAI;
using Game.HealthSystem;

namespace Game.Abilities.AutoTurrets;

/// <summary>
/// A turret's bullet: flies straight, sweeping ahead each physics step, hurts the first target it
/// meets, passes through what it ignores and stops at obstacles or at the end of its lifetime,
/// raising <see cref="Hitted"/> once so that its shooter takes it back.
/// </summary>
public sealed class AutoTurretBullet : Component, ITriggerEnterHandler, ITriggerStayHandler
{
    /// <summary>
    /// SetDirection compares this with a squared length, so vectors of length 0.01 or shorter are
    /// refused; FixedUpdate compares it with a plain distance.
    /// </summary>
    public const float MinDirectionSqrMagnitude = 0.0001f;
    public const int HitBufferSize = 16;

    private readonly RaycastHit[] _hitBuffer = new RaycastHit[HitBufferSize];
    /// <summary>
    /// Indices into the hit buffer, nearest first, so sorting moves integers and leaves the hits in
    /// place.
    /// </summary>
    private readonly int[] _hitOrder = new int[HitBufferSize];
    private Vector3 _direction;
    private float _aliveTime;
    private bool _isActive;

    public event Action<AutoTurretBullet>? Hitted;

    internal float Damage { get; set; } = 1f;
    internal float Speed { get; set; } = 30f;
    internal float Lifetime { get; set; } = 1.5f;
    internal int TargetLayerMask { get; set; }
    internal int IgnoreLayerMask { get; set; }
    internal int ObstacleLayerMask { get; set; }
    internal float HitRadius { get; set; } = 0.08f;
    internal Rigidbody? Rigidbody { get; set; }
    internal TrailRenderer? Tracer { get; set; }

    public bool IsActive => _isActive;

    public void SetDirection(Vector3 direction)
    {
        // A vector too short to normalize leaves the current state untouched, so an idle bullet
        // stays idle.
        if (direction.LengthSquared() <= MinDirectionSqrMagnitude)
            return;
        _direction = Vector3.Normalize(direction);
        _aliveTime = 0f;
        _isActive = true;
    }

    /// <summary>Ends the flight; only an active bullet raises <see cref="Hitted"/>.</summary>
    public void Release()
    {
        if (!_isActive)
            return;
        // Cleared before the event, so a handler that calls Release again returns early and the
        // event is not raised twice.
        _isActive = false;
        Hitted?.Invoke(this);
    }

    public void OnTriggerEnter(Collider other) => OnTouched(other);

    public void OnTriggerStay(Collider other) => OnTouched(other);

    protected override void Awake()
    {
        Rigidbody ??= GetComponent<Rigidbody>();
        // Kinematic, so gravity and forces add nothing to the motion computed in FixedUpdate.
        if (Rigidbody != null)
            Rigidbody.IsKinematic = true;
    }

    protected override void OnEnable()
    {
        _aliveTime = 0f;
        _isActive = false;
        _direction = Vector3.Zero;
        Tracer?.Clear();
    }

    protected override void FixedUpdate()
    {
        if (!_isActive)
            return;
        var deltaTime = Time.FixedDeltaTime;
        _aliveTime += deltaTime;
        if (_aliveTime >= Lifetime)
        {
            Release();
            return;
        }

        // At speed 30 and a step of 0.02 s this is 0.6 units, far more than the hit radius, hence
        // the sweep before moving.
        var distance = Speed * deltaTime;
        if (distance <= MinDirectionSqrMagnitude)
            return;
        var position = Transform.Position;
        if (SweepEndsFlight(position, distance))
            return;
        var next = position + _direction * distance;
        if (Rigidbody != null)
            Rigidbody.MovePosition(next);
        else
            Transform.Position = next;
    }

    private bool SweepEndsFlight(Vector3 position, float distance)
    {
        var count = Physics.SphereCastNonAlloc(position, HitRadius, _direction, _hitBuffer, distance,
            TargetLayerMask | IgnoreLayerMask | ObstacleLayerMask, QueryTriggerInteraction.Collide);
        SortHitsByDistance(count);
        var ended = false;
        for (var i = 0; i < count && !ended; i++)
        {
            var collider = _hitBuffer[_hitOrder[i]].Collider;
            if (collider is not { IsDestroyed: false })
                continue;
            // The target test comes first, then ignore, then obstacle. A target-layer collider
            // with no IDamageable above it falls through to the obstacle test.
            if (IsOn(collider, TargetLayerMask) && collider.GetComponentInParent<IDamageable>() is { } target)
            {
                target.TakeDamage(Damage);
                ended = true;
            }
            else if (!IsOn(collider, IgnoreLayerMask) && IsOn(collider, ObstacleLayerMask))
            {
                ended = true;
            }
        }

        // Drops the collider references, so the buffer keeps none alive between steps.
        Array.Clear(_hitBuffer, 0, count);
        if (ended)
            Release();
        return ended;
    }

    private void OnTouched(Collider other)
    {
        if (!_isActive)
            return;
        // Here a target layer ends the flight even when no IDamageable is found.
        if (IsOn(other, TargetLayerMask))
        {
            other.GetComponentInParent<IDamageable>()?.TakeDamage(Damage);
            // Colliders belonging to an IEnemyAttackTarget, such as a turret, do not stop the
            // bullet here even on an obstacle layer.
            Release();
        }
        else if (!IsOn(other, IgnoreLayerMask) && other.GetComponentInParent<IEnemyAttackTarget>() == null && IsOn(other, ObstacleLayerMask))
        {
            Release();
        }
    }

    /// <summary>Nearest first; equal distances keep the order the query gave.</summary>
    private void SortHitsByDistance(int count)
    {
        // Insertion sort over indices. Distances 5, 2, 2 give the order 1, 2, 0: the strict
        // comparison never moves a hit ahead of an equal one.
        for (var i = 0; i < count; i++)
        {
            var index = i;
            var j = i - 1;
            while (j >= 0 && _hitBuffer[_hitOrder[j]].Distance > _hitBuffer[index].Distance)
            {
                _hitOrder[j + 1] = _hitOrder[j];
                j--;
            }

            _hitOrder[j + 1] = index;
        }
    }

    private static bool IsOn(Collider collider, int layerMask) => LayerMaskHierarchy.Contains(layerMask, collider.Transform);
}
