using System.Numerics;
using Engine.Input;

namespace Game.Player.Inputs;

/// <summary>Keyboard and mouse: the smoothed movement axes, Space to jump, the primary mouse button to fire.</summary>
public sealed class PlayerKeyboardMouseInput : IPlayerInput
{
    private const string HORIZONTAL_AXIS = "Horizontal";
    private const string VERTICAL_AXIS = "Vertical";
    private const int MOUSE_SHOOT_KEY = 0;

    public Vector2 GetMovementInput() => new(Input.GetAxis(HORIZONTAL_AXIS), Input.GetAxis(VERTICAL_AXIS));

    public bool IsJumpPressed() => Input.GetKeyDown(Key.Space);

    public bool IsFireHeld() => Input.GetMouseButton(MOUSE_SHOOT_KEY);
}
