namespace Game.EnemyAI;

/// <summary>What an enemy attack target is: the player or one of the obstacles the player places.</summary>
public enum EnemyAttackTargetKind
{
    Unknown = 0,
    Player = 1,
    Barricade = 2,
    AutoTurret = 3,
}
