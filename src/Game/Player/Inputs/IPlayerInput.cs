using System.Numerics;

namespace Game.Player.Inputs;

/// <summary>What the player asks of the character this frame.</summary>
public interface IPlayerInput
{
    /// <summary>x sideways (right positive), y forward (forward positive), each in -1..1 and not normalized.</summary>
    Vector2 GetMovementInput();

    /// <summary>True at most once per physical jump press.</summary>
    bool IsJumpPressed();

    /// <summary>True for as long as the fire control is held.</summary>
    bool IsFireHeld();
}
