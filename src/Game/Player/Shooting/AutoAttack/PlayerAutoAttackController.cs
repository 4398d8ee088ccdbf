using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Game.HealthSystem;

namespace Game.Player.Shooting.AutoAttack;

/// <summary>The automatic attack's switch, screen zone, target search and the distance at which its bullets count as arrived.</summary>
public sealed class PlayerAutoAttackController
{
    private const float MinHitDistance = 0.01f;

    private readonly PlayerAutoAttackState _state;
    private readonly PlayerAutoAttackTargetFinder _targetFinder;

    public PlayerAutoAttackController(bool enabledOnStart, Vector2 viewportCenter, Vector2 viewportSize, int targetBufferSize,
        int targetLayerMask, QueryTriggerInteraction queryTriggerInteraction, float maxDistance, float hitDistance, float closeRange = 0f)
    {
        _state = new PlayerAutoAttackState(enabledOnStart);
        ScreenZone = new PlayerAutoAttackScreenZone(viewportCenter, viewportSize);
        _targetFinder = new PlayerAutoAttackTargetFinder(targetBufferSize, targetLayerMask, queryTriggerInteraction, maxDistance, closeRange);
        HitDistance = MathF.Max(hitDistance, MinHitDistance);
    }

    public PlayerAutoAttackScreenZone ScreenZone { get; }

    public float HitDistance { get; }

    public bool IsEnabled => _state.IsEnabled;

    /// <summary>The target's aim point in screen pixels; zero without a camera or target.</summary>
    public Vector2 GetTargetScreenPoint(Camera? playerCamera, IPlayerAutoAttackTarget? target) =>
        playerCamera == null || target == null ? Vector2.Zero : PlayerAutoAttackScreenZone.GetScreenPoint(playerCamera, target.AutoAttackAimPosition);

    /// <summary>The nearest target in the zone; none at once while the automatic attack is off.</summary>
    public bool TryFindTarget(Camera? playerCamera, Vector3 origin, out IPlayerAutoAttackTarget? target)
    {
        target = null;
        return _state.IsEnabled && _targetFinder.TryFindNearestTarget(playerCamera, origin, ScreenZone, out target);
    }

    public void SetEnabled(bool isEnabled) => _state.SetEnabled(isEnabled);
}
