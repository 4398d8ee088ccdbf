namespace Game.Player.Visuals.Perspective;

/// <summary>Which stance the character's model root is turned for.</summary>
public enum PlayerModelRootAlignmentMode
{
    WithoutWeapon = 0,
    WeaponIdle = 1,
    WeaponMovement = 2,
}
