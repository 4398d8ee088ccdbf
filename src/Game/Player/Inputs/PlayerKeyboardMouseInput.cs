using System.Numerics;
using Engine.Input;

namespace Game.Player.Inputs;

/// <summary>
/// Keyboard and mouse, with a gamepad beside them: the movement axes (which also follow the left
/// stick), Space or A to jump, the primary mouse button or the right trigger to fire.
/// </summary>
public sealed class PlayerKeyboardMouseInput : IPlayerInput
{
    private const string HORIZONTAL_AXIS = "Horizontal";
    private const string VERTICAL_AXIS = "Vertical";
    private const int MOUSE_SHOOT_KEY = 0;
    public Vector2 GetMovementInput() => new(Input.GetAxis(HORIZONTAL_AXIS), Input.GetAxis(VERTICAL_AXIS));

    private const GamepadButton PAD_JUMP_BUTTON = GamepadButton.A;
    private const GamepadAxis PAD_FIRE_AXIS = GamepadAxis.RightTrigger;

    public bool IsJumpPressed() => Input.GetKeyDown(Key.Space) || Input.GetPadButtonDown(PAD_JUMP_BUTTON);

    public bool IsFireHeld() => Input.GetMouseButton(MOUSE_SHOOT_KEY) || Input.GetPadAxis(PAD_FIRE_AXIS) > GamepadState.TriggerPressThreshold;
}
