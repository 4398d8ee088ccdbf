/*
 * Feeds gamepad events through a headless runtime and checks the movement, jump and fire that
 * PlayerKeyboardMouseInput reports for two frames.
 */
using System.Numerics;
using Engine.Input;
using Game.Player.Inputs;
using Game.Tests.Support;

namespace Game.Tests.Player.Inputs;

public sealed class PlayerGamepadInputTests
{
    [Fact]
    public void ThePadMovesJumpsAndFiresThroughTheSameInputAsKeysAndMouse()
    {
        using var headless = new HeadlessRuntime();
        var input = headless.Runtime.Input;
        var player = new PlayerKeyboardMouseInput();
        var seen = new List<(Vector2 Movement, bool Jump, bool Fire)>();
        // Reads the input inside each frame, because a jump press counts for one frame only.
        headless.Runtime.LateUpdated += () => seen.Add((player.GetMovementInput(), player.IsJumpPressed(), player.IsFireHeld()));

        input.Enqueue(InputEvent.PadAxis(GamepadAxis.LeftX, 1f));
        input.Enqueue(InputEvent.PadAxis(GamepadAxis.LeftY, -1f));
        input.Enqueue(InputEvent.PadButton(GamepadButton.A, true));
        // Pressed and released before the same frame, yet the jump must still be seen.
        input.Enqueue(InputEvent.PadButton(GamepadButton.A, false));
        input.Enqueue(InputEvent.PadAxis(GamepadAxis.RightTrigger, 0.4f));
        headless.StepFrames(1);
        // Fire is off at 0.4 and on at 0.9. The stick gets no new event here, so its movement must
        // carry over from the first frame.
        input.Enqueue(InputEvent.PadAxis(GamepadAxis.RightTrigger, 0.9f));
        headless.StepFrames(1);

        Assert.Equal((new Vector2(1f, -1f), true, false), seen[0]);
        Assert.Equal((new Vector2(1f, -1f), false, true), seen[1]);
    }
}
