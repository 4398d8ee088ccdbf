using System.Numerics;
using Game.EnemyAI.Behaviours.Visuals;

namespace Game.EnemyAI.Behaviours;

/// <summary>
/// Turns a target selection into action every enemy step: walk to the move position or towards the
/// target, or, with the target in reach, stop, turn to it and attack.
/// </summary>
public sealed class EnemyAttackApproach
{
    private readonly Attacker? _attacker;
    private readonly NavmeshAgentMover? _mover;
    private readonly EnemyAnimationPlayback? _animationPlayback;
    private readonly EnemyTargetFacing? _targetFacing;

    public EnemyAttackApproach(Attacker? attacker, NavmeshAgentMover? mover, EnemyAnimationPlayback? animationPlayback, EnemyTargetFacing? targetFacing)
    {
        _attacker = attacker;
        _mover = mover;
        _animationPlayback = animationPlayback;
        _targetFacing = targetFacing;
    }

    public void Tick(EnemyAttackTargetSelection selection, float deltaTime)
    {
        if (selection.HasTarget)
            ApproachTarget(selection.Target, deltaTime);
        else if (selection.HasMovePosition)
            WalkToMovePosition(selection.MovePosition);
        else
            Stop();
    }

    public void Stop()
    {
        _mover?.Stop();
        _animationPlayback?.SetMoving(false);
    }

    private void ApproachTarget(IEnemyAttackTarget? target, float deltaTime)
    {
        if (!EnemyAttackTargets.IsAvailable(target) || _attacker == null)
        {
            Stop();
            return;
        }

        if (_attacker.IsUnreachableElevatedPlayerTarget(target))
        {
            _mover?.SetStoppingDistance(_attacker.ElevatedPlayerApproachStoppingDistance);
            if (_attacker.IsUnreachableElevatedPlayerInsideAttackDistance(target))
                StopAndAttack(target, deltaTime);
            else if (TakesNewDestination)
                WalkTo(_attacker.GetElevatedPlayerApproachPosition(target));
            else
                KeepWalking();
            return;
        }

        _mover?.SetStoppingDistance(_attacker.AttackMoveStoppingDistance);
        if (_attacker.IsTargetInsideAttackDistance(target))
            StopAndAttack(target, deltaTime);
        else if (TakesNewDestination)
            WalkTo(_attacker.GetApproachPosition(target));
        else
            KeepWalking();
    }

    /// <summary>
    /// Between destination refreshes the mover ignores a new destination, so the approach position
    /// (mesh samples and reachability tests) is worked out only when it will be taken.
    /// </summary>
    private bool TakesNewDestination => _mover is { TakesNewDestination: true };

    private void WalkTo(Vector3 position)
    {
        _mover?.MoveTo(position);
        KeepWalking();
    }

    private void KeepWalking() => _animationPlayback?.SetMoving(_mover?.IsMoving ?? false);

    private void WalkToMovePosition(Vector3 position)
    {
        if (_attacker != null)
            _mover?.SetStoppingDistance(_attacker.AttackMoveStoppingDistance);
        WalkTo(position);
    }

    private void StopAndAttack(IEnemyAttackTarget target, float deltaTime)
    {
        _mover?.Stop();
        _targetFacing?.RotateTowards(target.EnemyAttackTransform, deltaTime);
        _animationPlayback?.SetMoving(false);
        _attacker!.TryAttack(target);
    }
}
