namespace Game.Player.Shooting;

/// <summary>How the projectiles of one shot fan out.</summary>
public enum ProjectileSpreadPattern
{
    Centered = 0,
    FourLane = 1,
}
