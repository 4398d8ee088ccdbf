using Engine.Animation;

namespace Game.Content.Enemies;

/// <summary>
/// Wires an enemy type's clips into its state machine: Idle (default) and Move follow the bool
/// "IsMoving"; the trigger "Attack" cuts in from any state with a short blend, and the attack
/// plays once, then returns to Move or Idle near its end.
/// </summary>
public static class EnemyAnimatorControllerFactory
{
    public const float MoveBlend = 0.2f;
    public const float AttackBlend = 0.08f;
    public const float AttackExitTime = 0.9f;
    public const float AttackExitBlend = 0.18f;

    public static AnimatorController Create(string name, EnemyMotionSet motions)
    {
        var controller = new AnimatorController(name)
            .AddBool(EnemyAnimatorNames.IsMovingParameter)
            .AddTrigger(EnemyAnimatorNames.AttackTrigger);
        var idle = controller.AddState(EnemyAnimatorNames.IdleState, motions.Idle);
        var move = controller.AddState(EnemyAnimatorNames.MoveState, motions.Move);
        var attack = controller.AddState(EnemyAnimatorNames.AttackState, motions.Attack);
        attack.Loop = false;
        controller.BaseLayer.DefaultState = idle;

        idle.AddTransition(move).WhenTrue(EnemyAnimatorNames.IsMovingParameter).WithDuration(MoveBlend);
        move.AddTransition(idle).WhenFalse(EnemyAnimatorNames.IsMovingParameter).WithDuration(MoveBlend);
        controller.AddAnyStateTransition(attack).WhenTriggered(EnemyAnimatorNames.AttackTrigger).WithDuration(AttackBlend);
        attack.AddTransition(move).WhenTrue(EnemyAnimatorNames.IsMovingParameter).WithExitTime(AttackExitTime).WithDuration(AttackExitBlend);
        attack.AddTransition(idle).WhenFalse(EnemyAnimatorNames.IsMovingParameter).WithExitTime(AttackExitTime).WithDuration(AttackExitBlend);
        return controller;
    }
}
