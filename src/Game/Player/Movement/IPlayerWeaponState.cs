namespace Game.Player.Movement;

/// <summary>What the movement needs of the weapons the player carries: whether one is in hand, and when that changes.</summary>
public interface IPlayerWeaponState
{
    bool HasActiveWeapon { get; }

    /// <summary>Raised whenever the active weapon changes (or none is active any more).</summary>
    event Action? Changed;
}
