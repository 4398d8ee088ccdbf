/*
 * Tests the queue between device events and the input state a game reads. Events are enqueued at
 * any moment, then each simulated frame calls TakeQueuedEvents followed by Update, and only after
 * that are the results read. A press and its release arriving within one frame are spread over
 * two, so short clicks and taps are not lost. Other cases cover stick dead zones, the choice
 * between pad and mouse or keyboard, and the report of taken events.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class InputQueueTests
{
    public static TheoryData<string> QuickClicks => new() { "key", "mouse", "pad" };

    [Theory]
    [MemberData(nameof(QuickClicks))]
    public void APressAndReleaseBetweenTwoFramesReadsAsPressedThenReleased(string device)
    {
        var input = new InputState();
        // Each arm yields the press, the release and a reader returning down, held and up in that
        // order. The cast in the first arm gives the tuple a delegate type that the lambdas in the
        // other arms convert to.
        var (down, up, held) = device switch
        {
            "key" => (InputEvent.KeyDown(Key.T), InputEvent.KeyUp(Key.T), (Func<bool[]>)(() => [input.GetKeyDown(Key.T), input.GetKey(Key.T), input.GetKeyUp(Key.T)])),
            "mouse" => (InputEvent.MouseDown(0), InputEvent.MouseUp(0), () => [input.GetMouseButtonDown(0), input.GetMouseButton(0), input.GetMouseButtonUp(0)]),
            _ => (InputEvent.PadButton(GamepadButton.A, true), InputEvent.PadButton(GamepadButton.A, false),
                () => [input.Gamepad.GetButtonDown(GamepadButton.A), input.Gamepad.GetButton(GamepadButton.A), input.Gamepad.GetButtonUp(GamepadButton.A)]),
        };
        input.Enqueue(down);
        input.Enqueue(up);

        var frames = new List<bool[]>();
        for (var i = 0; i < 3; i++)
        {
            input.TakeQueuedEvents();
            input.Update(1f / 60f);
            // The reader is called after each update, as its answers describe only the current
            // frame.
            frames.Add(held());
        }

        Assert.Equal([true, true, false], frames[0]);
        // The release was queued before the first frame but shows only here, with held already
        // false.
        Assert.Equal([false, false, true], frames[1]);
        Assert.Equal([false, false, false], frames[2]);
    }

    [Fact]
    public void AHeldKeyStaysHeldUntilItsReleaseArrives()
    {
        var input = new InputState();
        input.Enqueue(InputEvent.KeyDown(Key.W));
        Frame(input);
        // The second frame has no new event: the key stays held, but its down flag must be gone.
        Frame(input);
        Assert.True(input.GetKey(Key.W));
        Assert.False(input.GetKeyDown(Key.W));

        input.Enqueue(InputEvent.KeyUp(Key.W));
        Frame(input);

        Assert.True(input.GetKeyUp(Key.W));
    }

    [Fact]
    public void ATapOfAFingerBeginsAndEndsOverTwoFrames()
    {
        var input = new InputState();
        input.Enqueue(InputEvent.TouchDown(3, new Vector2(100f, 200f)));
        input.Enqueue(InputEvent.TouchUp(3));

        Frame(input);
        var began = input.GetTouch(0);
        Frame(input);
        var ended = input.GetTouch(0);
        // An ended touch is reported for one frame, so this third frame removes it.
        Frame(input);

        Assert.Equal((3, TouchPhase.Began, new Vector2(100f, 200f)), (began.FingerId, began.Phase, began.Position));
        Assert.Equal(TouchPhase.Ended, ended.Phase);
        Assert.Equal(0, input.TouchCount);
    }

    /// <summary>
    /// The rows fit a dead zone of 0.2 with the rest stretched to the full range: (0.6 - 0.2) / 0.8
    /// = 0.5, and -1 stays -1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(-1f, -1f)]
    public void TheLeftStickDrivesTheMovementAxesOutsideItsDeadZone(float stick, float expected)
    {
        var input = new InputState();
        input.Enqueue(InputEvent.PadAxis(GamepadAxis.LeftX, stick));
        // The opposite value on the other axis shows that each axis keeps its own sign and has its
        // own dead zone; one based on the length of the diagonal would give another result than
        // 0.5.
        input.Enqueue(InputEvent.PadAxis(GamepadAxis.LeftY, -stick));

        Frame(input);

        Assert.Equal(expected, input.GetAxis("Horizontal"), 3);
        Assert.Equal(-expected, input.GetAxis("Vertical"), 3);
    }

    [Fact]
    public void TheLastDeliberateInputDecidesWhetherThePadIsInUse()
    {
        var input = new InputState();
        // A tiny deflection, like that of a stick at rest, must not count as use of the pad.
        input.Enqueue(InputEvent.PadAxis(GamepadAxis.RightX, 0.05f));
        Frame(input);
        Assert.False(input.GamepadInUse);

        input.Enqueue(InputEvent.PadButton(GamepadButton.Start, true));
        Frame(input);
        Assert.True(input.GamepadInUse && input.Gamepad.Connected);

        // This gives the pointer a known position, so the next move is only 1 by 2 pixels, too
        // small to take over from the pad.
        input.Enqueue(InputEvent.MouseMove(new Vector2(100f, 100f)));
        Frame(input);
        input.Enqueue(InputEvent.PadButton(GamepadButton.Start, false));
        input.Enqueue(InputEvent.MouseMove(new Vector2(101f, 102f)));
        Frame(input);
        Assert.True(input.GamepadInUse);

        // A jump of 59 pixels is deliberate and switches away from the pad.
        input.Enqueue(InputEvent.MouseMove(new Vector2(160f, 100f)));
        Frame(input);
        Assert.False(input.GamepadInUse);

        // The pad is brought back into use first, so the last assertion tests the key and not the
        // earlier mouse move.
        input.Enqueue(InputEvent.PadButton(GamepadButton.Start, true));
        Frame(input);
        input.Enqueue(InputEvent.KeyDown(Key.W));
        Frame(input);
        Assert.False(input.GamepadInUse);
    }

    [Fact]
    public void EventsAreTakenInTheOrderTheyCameAndReportedOnce()
    {
        var input = new InputState();
        var reports = new List<InputEvent[]>();
        // The events are copied because the list describes only the latest take; the second report
        // shows that the event is raised even when nothing was queued.
        input.EventsTaken += () => reports.Add([.. input.TakenEvents]);
        input.Enqueue(InputEvent.MouseMove(new Vector2(5f, 6f)));
        input.Enqueue(InputEvent.Wheel(-1f));

        Frame(input);
        Frame(input);

        Assert.Equal([InputEvent.MouseMove(new Vector2(5f, 6f)), InputEvent.Wheel(-1f)], reports[0]);
        Assert.Empty(reports[1]);
        Assert.Equal(new Vector2(5f, 6f), input.MousePosition);
    }

    private static void Frame(InputState input)
    {
        // Events must be taken before the update, which turns them into this frame's down, held
        // and up answers.
        input.TakeQueuedEvents();
        input.Update(1f / 60f);
    }
}
