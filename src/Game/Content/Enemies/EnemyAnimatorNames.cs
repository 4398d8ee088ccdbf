namespace Game.Content.Enemies;

/// <summary>The parameter, state and event names of every enemy animator.</summary>
public static class EnemyAnimatorNames
{
    /// <summary>Bool: walking (or running) towards a target.</summary>
    public const string IsMovingParameter = "IsMoving";

    /// <summary>Trigger: start an attack.</summary>
    public const string AttackTrigger = "Attack";

    /// <summary>The default state: standing and breathing.</summary>
    public const string IdleState = "Idle";

    /// <summary>The walk, run or stomp cycle, played while moving.</summary>
    public const string MoveState = "Move";

    /// <summary>The attack: wind-up, strike, recovery.</summary>
    public const string AttackState = "Attack";

    /// <summary>The animation event at the attack's hit frame, where the damage lands.</summary>
    public const string HitEvent = "MakeHit";
}
