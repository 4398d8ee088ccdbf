namespace Game.Player.Shooting;

/// <summary>Whether bullets fired by the automatic attack home in on their target.</summary>
public enum AutoAttackProjectileGuidance
{
    HomingToTarget = 0,
    KeepInitialDirection = 1,
}
