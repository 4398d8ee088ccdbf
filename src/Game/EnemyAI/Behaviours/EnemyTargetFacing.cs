using Engine.Core;
using Engine.Mathematics;

namespace Game.EnemyAI.Behaviours;

/// <summary>Turns an attacking enemy about the vertical axis towards its target at a limited rate.</summary>
public sealed class EnemyTargetFacing
{
    public const float MIN_DIRECTION_SQR_MAGNITUDE = 0.0001f;

    private const float SettledAngle = 0.001f;

    private readonly Transform _owner;
    private readonly EnemyAttackData _attackData;

    /// <param name="attackData">Its rotation speed (degrees per second) is read at every turn, so a new spawn's value applies at once.</param>
    public EnemyTargetFacing(Transform owner, EnemyAttackData attackData)
    {
        _owner = owner;
        _attackData = attackData;
    }

    public void RotateTowards(Transform? target, float deltaTime)
    {
        if (_owner.GameObject.IsDestroyed || target is not { GameObject.IsDestroyed: false })
            return;
        var direction = HorizontalDistance.Flatten(target.Position - _owner.Position);
        if (direction.LengthSquared() <= MIN_DIRECTION_SQR_MAGNITUDE)
            return;
        var look = Rotations.LookRotation(direction, Vectors.Up);
        var turned = Rotations.RotateTowards(_owner.Rotation, look, _attackData.AttackRotationSpeed * deltaTime);
        _owner.Rotation = Rotations.Angle(turned, look) <= SettledAngle ? look : turned;
    }
}
