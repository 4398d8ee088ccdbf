using System.Numerics;
using Game.Player.Inputs;

namespace Game.Tests.Player.Support;

/// <summary>Input a test sets by hand: a held stick and fire state, and jump presses reported once each.</summary>
internal sealed class ScriptedPlayerInput : IPlayerInput
{
    private bool _jumpLatched;

    public Vector2 Movement { get; set; }

    public bool FireHeld { get; set; }

    public int Queries { get; private set; }

    public void PressJump() => _jumpLatched = true;

    public Vector2 GetMovementInput()
    {
        Queries++;
        return Movement;
    }

    public bool IsJumpPressed()
    {
        Queries++;
        var pressed = _jumpLatched;
        _jumpLatched = false;
        return pressed;
    }

    public bool IsFireHeld()
    {
        Queries++;
        return FireHeld;
    }
}
