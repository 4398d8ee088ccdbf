namespace Game.Player.Aim;

/// <summary>The aim cursor's three looks.</summary>
public enum AimCursorTarget
{
    /// <summary>The resting colour.</summary>
    None = 0,

    /// <summary>The colour flashed when a bullet hurts an enemy.</summary>
    Enemy = 1,

    /// <summary>The colour shown while aiming at a player target.</summary>
    Player = 2,
}
