/*
 * Holds one set of attack settings that starts from the defaults in its field initialisers and is
 * read through get-only properties. A set gets other values in two ways: the scaling constructor
 * copies a source and then replaces damage and cooldown, while CopyFrom overwrites an existing
 * instance in place without scaling. Because the properties read the fields directly, whoever
 * holds an instance sees the new values as soon as CopyFrom has run.
 */
using Game.Scenes;

namespace Game.EnemyAI;

/// <summary>An enemy's attack and target-finding settings: search radii, path tests, damage, reach and cooldown.</summary>
public sealed class EnemyAttackData
{
    /// <summary>
    /// Keeps a zero or negative multiplier from turning a positive cooldown into zero or less: with
    /// a source cooldown of 1, a multiplier of 0 gives 0.01.
    /// </summary>
    private const float MinAttackCooldownMultiplier = 0.01f;

    /// <summary>
    /// One bit per layer, joined with OR: layers 3 and 5, for example, would give 8 + 32 = 40. A
    /// further kind of target needs its layer's bit added here to be part of the default mask.
    /// </summary>
    private int _targetLayerMask = (1 << GameLayers.Player) | (1 << GameLayers.Barricade) | (1 << GameLayers.Turret);
    /// <summary>
    /// These fields cannot be readonly, since CopyFrom rewrites them on an instance that already
    /// exists. Their initialisers run before either constructor body, so they are the values of a
    /// set made without a source.
    /// </summary>
    private float _targetDetectionRadius = 5f;
    private float _blockedPathTargetSearchRadius = 6f;
    private float _blockedPathEndTargetSearchRadius = 3f;
    private float _blockedPathAttackActivationDistance = 3f;
    private float _blockedPathNearbyTargetSearchRadius = 2.5f;
    private float _blockedPathTargetLockDistance = 4f;
    private float _blockedPathLineSearchRadius = 1.2f;
    private float _playerNavMeshSearchRadius = 8f;
    private float _directPlayerNavMeshSampleDistance = 2f;
    private float _playerPathCheckInterval = 0.1f;
    private float _completePathDetourMultiplier = 1.35f;
    private float _completePathExtraDistance = 1.5f;
    private float _damage = 1f;
    private float _attackRange = 1.5f;
    private float _attackDistance = 0.5f;
    private float _attackCooldown = 1f;
    private float _attackRotationSpeed = 720f;
    private bool _attackUnreachableElevatedPlayer = true;
    private float _unreachablePlayerAttackMinHeightDifference = 0.35f;
    private float _unreachablePlayerAttackMaxHeightDifference = 2.5f;
    private float _unreachablePlayerAttackDistanceMultiplier = 1.1f;
    private float _unreachablePlayerAttackHorizontalDistance = 0.85f;
    private float _unreachablePlayerApproachStoppingDistance = 0.1f;
    private float _unreachablePlayerApproachNavMeshSampleDistance = 4f;

    /// <summary>
    /// Leaves every field at its initialiser; such a set can serve as the source of a scaled one or
    /// be filled later through CopyFrom.
    /// </summary>
    public EnemyAttackData()
    {
    }

    /// <summary>
    /// A copy of <paramref name="source"/> (the defaults when it is absent) whose damage and attack
    /// cooldown are scaled; the cooldown multiplier is at least 0.01, a negative damage multiplier
    /// gives no damage, and the clamp, if given, bounds the scaled cooldown.
    /// </summary>
    public EnemyAttackData(EnemyAttackData? source, float damageMultiplier, float attackCooldownMultiplier, Func<float, float>? cooldownClamp)
    {
        // Without a source the multipliers and the clamp are ignored too, so the result has the
        // plain defaults, damage 1 and cooldown 1, even if a damage multiplier of 3 was passed.
        if (source == null)
            return;
        // Has to come before the two scaled values, because it also copies the unscaled damage and
        // cooldown and would overwrite them.
        CopyFrom(source);
        // Scales what the source holds now, so scaling an already scaled set compounds: damage 1
        // doubled gives 2, and doubling that set gives 4. A multiplier of -1 is raised to 0 and
        // gives 0.
        _damage = MathF.Max(0f, damageMultiplier) * source._damage;
        var cooldown = MathF.Max(MinAttackCooldownMultiplier, attackCooldownMultiplier) * source._attackCooldown;
        // The clamp runs last and its result is stored unchecked, so it may go below what the
        // minimum multiplier allows. With a source cooldown of 1 and a multiplier of 0.5 it
        // receives 0.5.
        _attackCooldown = cooldownClamp == null ? cooldown : cooldownClamp(cooldown);
    }

    /// <summary>Takes every value of <paramref name="source"/>: a pooled enemy keeps one record for all its lives and fills it on each spawn.</summary>
    internal void CopyFrom(EnemyAttackData source)
    {
        // The copy is written out field by field, so a new setting must be added here as well.
        // Otherwise a scaled set would silently keep that setting's default, and a reused record
        // the value from its previous fill.
        _targetLayerMask = source._targetLayerMask;
        _targetDetectionRadius = source._targetDetectionRadius;
        _blockedPathTargetSearchRadius = source._blockedPathTargetSearchRadius;
        _blockedPathEndTargetSearchRadius = source._blockedPathEndTargetSearchRadius;
        _blockedPathAttackActivationDistance = source._blockedPathAttackActivationDistance;
        _blockedPathNearbyTargetSearchRadius = source._blockedPathNearbyTargetSearchRadius;
        _blockedPathTargetLockDistance = source._blockedPathTargetLockDistance;
        _blockedPathLineSearchRadius = source._blockedPathLineSearchRadius;
        _playerNavMeshSearchRadius = source._playerNavMeshSearchRadius;
        _directPlayerNavMeshSampleDistance = source._directPlayerNavMeshSampleDistance;
        _playerPathCheckInterval = source._playerPathCheckInterval;
        _completePathDetourMultiplier = source._completePathDetourMultiplier;
        _completePathExtraDistance = source._completePathExtraDistance;
        _attackRange = source._attackRange;
        _attackDistance = source._attackDistance;
        _attackRotationSpeed = source._attackRotationSpeed;
        _attackUnreachableElevatedPlayer = source._attackUnreachableElevatedPlayer;
        _unreachablePlayerAttackMinHeightDifference = source._unreachablePlayerAttackMinHeightDifference;
        _unreachablePlayerAttackMaxHeightDifference = source._unreachablePlayerAttackMaxHeightDifference;
        _unreachablePlayerAttackDistanceMultiplier = source._unreachablePlayerAttackDistanceMultiplier;
        _unreachablePlayerAttackHorizontalDistance = source._unreachablePlayerAttackHorizontalDistance;
        _unreachablePlayerApproachStoppingDistance = source._unreachablePlayerApproachStoppingDistance;
        _unreachablePlayerApproachNavMeshSampleDistance = source._unreachablePlayerApproachNavMeshSampleDistance;
        // Taken as they stand: if the source was built with multipliers, its damage and cooldown
        // arrive already scaled and must not be scaled again.
        _damage = source._damage;
        _attackCooldown = source._attackCooldown;
    }

    /// <summary>Layers whose colliders are searched for attack targets; the player, barricades and turrets unless set.</summary>
    public int TargetLayerMask => _targetLayerMask;

    public float TargetDetectionRadius => _targetDetectionRadius;

    public float BlockedPathTargetSearchRadius => _blockedPathTargetSearchRadius;

    public float BlockedPathEndTargetSearchRadius => _blockedPathEndTargetSearchRadius;

    public float BlockedPathAttackActivationDistance => _blockedPathAttackActivationDistance;

    public float BlockedPathNearbyTargetSearchRadius => _blockedPathNearbyTargetSearchRadius;

    public float BlockedPathTargetLockDistance => _blockedPathTargetLockDistance;

    public float BlockedPathLineSearchRadius => _blockedPathLineSearchRadius;

    public float PlayerNavMeshSearchRadius => _playerNavMeshSearchRadius;

    public float DirectPlayerNavMeshSampleDistance => _directPlayerNavMeshSampleDistance;

    public float PlayerPathCheckInterval => _playerPathCheckInterval;

    public float CompletePathDetourMultiplier => _completePathDetourMultiplier;

    public float CompletePathExtraDistance => _completePathExtraDistance;

    public float Damage => _damage;

    public float AttackRange => _attackRange;

    public float AttackDistance => _attackDistance;

    /// <summary>
    /// The final cooldown, with any multiplier and clamp already applied when the set was built.
    /// </summary>
    public float AttackCooldown => _attackCooldown;

    public float AttackRotationSpeed => _attackRotationSpeed;

    public bool AttackUnreachableElevatedPlayer => _attackUnreachableElevatedPlayer;

    public float UnreachablePlayerAttackMinHeightDifference => _unreachablePlayerAttackMinHeightDifference;

    public float UnreachablePlayerAttackMaxHeightDifference => _unreachablePlayerAttackMaxHeightDifference;

    public float UnreachablePlayerAttackHorizontalDistance => _unreachablePlayerAttackHorizontalDistance;

    public float UnreachablePlayerApproachStoppingDistance => _unreachablePlayerApproachStoppingDistance;

    public float UnreachablePlayerApproachNavMeshSampleDistance => _unreachablePlayerApproachNavMeshSampleDistance;
}
