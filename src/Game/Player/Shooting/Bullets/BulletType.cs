namespace Game.Player.Shooting.Bullets;

/// <summary>Who a bullet template is made for; a label only, no behaviour depends on it.</summary>
public enum BulletType
{
    None = 0,
    Player = 1,
    AutoTurret = 2,
    Enemy = 3,
}
