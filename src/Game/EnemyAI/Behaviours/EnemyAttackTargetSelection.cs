using System.Numerics;

namespace Game.EnemyAI.Behaviours;

/// <summary>What an enemy goes for this step: a target to attack, a point to walk to, or nothing (the default).</summary>
public readonly struct EnemyAttackTargetSelection
{
    private EnemyAttackTargetSelection(IEnemyAttackTarget? target, Vector3 movePosition, bool hasMovePosition)
    {
        Target = target;
        MovePosition = movePosition;
        HasTarget = target != null;
        HasMovePosition = hasMovePosition;
    }

    public IEnemyAttackTarget? Target { get; }

    public Vector3 MovePosition { get; }

    public bool HasTarget { get; }

    public bool HasMovePosition { get; }

    public bool IsValid => HasTarget || HasMovePosition;

    public static EnemyAttackTargetSelection ForTarget(IEnemyAttackTarget? target) => new(target, default, false);

    public static EnemyAttackTargetSelection ForMovePosition(Vector3 movePosition) => new(null, movePosition, true);

    public override string ToString() =>
        HasTarget ? $"target {Target}" : HasMovePosition ? $"move to {MovePosition}" : "nothing";
}
