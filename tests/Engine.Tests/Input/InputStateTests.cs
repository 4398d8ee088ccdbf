/*
 * Tests the input state by setting device values directly, without the event queue. A test sets
 * keys, buttons, pointer or touches, calls Update once per simulated frame, and reads what a game
 * would see; changes take effect at that update. The cases cover key edges, smoothed and raw axes,
 * mouse movement, touch phases and release on lost focus. xUnit creates a new object for each
 * case, so the shared field starts fresh every time.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class InputStateTests
{
    private const float Sixtieth = 1f / 60f;
    private readonly InputState _input = new();

    private void Frames(int count, float deltaTime = Sixtieth)
    {
        for (var i = 0; i < count; i++)
            _input.Update(deltaTime);
    }

    /// <summary>Held state reported by the device per frame, then what the game reads: D(own), H(eld), U(p) or -.</summary>
    [Theory]
    [InlineData("1100", "DH H U -")]
    [InlineData("1010", "DH U DH U")]
    [InlineData("0110", "- DH H U")]
    [InlineData("1111", "DH H H H")]
    public void KeysAreDownInTheirFirstFrameHeldWhileHeldAndUpInTheFrameAfter(string device, string expected)
    {
        var seen = new List<string>();
        foreach (var held in device)
        {
            _input.SetKey(Key.Space, held == '1');
            // Mouse button 1 is fed the same pattern, so the comparison below holds buttons to the
            // same rules as keys.
            _input.SetMouseButton(1, held == '1');
            _input.Update(Sixtieth);
            var view = (_input.GetKeyDown(Key.Space) ? "D" : "") + (_input.GetKey(Key.Space) ? "H" : "") + (_input.GetKeyUp(Key.Space) ? "U" : "");
            var mouse = (_input.GetMouseButtonDown(1) ? "D" : "") + (_input.GetMouseButton(1) ? "H" : "") + (_input.GetMouseButtonUp(1) ? "U" : "");
            Assert.Equal(view, mouse);
            // An idle frame is written as a dash, so it stays visible in the joined text: 1100
            // reads as down and held, held, up, then idle.
            seen.Add(view.Length == 0 ? "-" : view);
        }

        Assert.Equal(expected, string.Join(' ', seen));
        Assert.False(_input.GetKey(Key.Enter));
    }

    /// <summary>
    /// Three units a second are 0.05 a frame: 6 frames give 0.3 and 20 give 1, where the value
    /// stays, as the row with 45 frames shows.
    /// </summary>
    [Theory]
    [InlineData("Horizontal", Key.D, 1, 0.05f)]
    [InlineData("Horizontal", Key.D, 10, 0.5f)]
    [InlineData("Horizontal", Key.D, 20, 1f)]
    [InlineData("Horizontal", Key.D, 45, 1f)]
    [InlineData("Horizontal", Key.LeftArrow, 6, -0.3f)]
    [InlineData("Vertical", Key.W, 4, 0.2f)]
    [InlineData("Vertical", Key.DownArrow, 30, -1f)]
    public void SmoothedAxesRampAtThreeUnitsPerSecond(string axis, Key key, int frames, float expected)
    {
        _input.SetKey(key, true);
        Frames(frames);

        Assert.Equal(expected, _input.GetAxis(axis), 4);
        // The raw axis skips the ramp and gives the full -1 or 1 at once, which equals the sign of
        // the smoothed value.
        Assert.Equal(MathF.Sign(expected), _input.GetAxisRaw(axis));
    }

    [Fact]
    public void ReversingSnapsThroughZeroAndRampsTheOtherWay()
    {
        _input.SetKey(Key.D, true);
        Frames(10);
        _input.SetKey(Key.D, false);
        _input.SetKey(Key.A, true);

        Frames(1);
        // The axis stood at 0.5. It drops to zero and takes a first step of 0.05 in the same
        // frame, instead of sliding back through 0.45.
        Assert.Equal(-0.05f, _input.GetAxis("Horizontal"), 4);
        Frames(4);
        Assert.Equal(-0.25f, _input.GetAxis("Horizontal"), 4);
    }

    [Theory]
    [InlineData(1, 0.45f)]
    [InlineData(5, 0.25f)]
    [InlineData(10, 0f)]
    [InlineData(30, 0f)]
    public void ReleasingFallsBackToZeroAtGravityWithoutOvershooting(int framesAfterRelease, float expected)
    {
        _input.SetKey(Key.D, true);
        _input.SetKey(Key.UpArrow, true);
        // Ten frames bring both axes to 0.5; after release they lose 0.05 a frame, so 5 frames
        // leave 0.25 and 10 leave 0. The row with 30 frames shows that they do not run on below
        // zero.
        Frames(10);
        _input.SetKey(Key.D, false);
        _input.SetKey(Key.UpArrow, false);

        Frames(framesAfterRelease);

        Assert.Equal(expected, _input.GetAxis("Horizontal"), 4);
        Assert.Equal(expected, _input.GetAxis("Vertical"), 4);
        Assert.Equal(0f, _input.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void OppositeKeysTogetherCancelOut()
    {
        _input.SetKey(Key.D, true);
        Frames(10);
        // D is still held, so the raw value is 1 - 1 = 0. The smoothed value is not snapped but
        // falls as after a release, from 0.5 to 0.4 in two frames.
        _input.SetKey(Key.A, true);
        Frames(2);

        Assert.Equal(0f, _input.GetAxisRaw("Horizontal"));
        Assert.Equal(0.4f, _input.GetAxis("Horizontal"), 4);
    }

    [Fact]
    public void MouseAxesAreTheFramesPixelMovementTimesATenth()
    {
        // The first known position is only a starting point and must not be read as a movement of
        // 100 pixels.
        _input.SetMousePosition(new Vector2(100, 100));
        Frames(1);
        Assert.Equal(0f, _input.GetAxis("Mouse X"));

        // The move is (30, -20), so a tenth gives 3 and -2. The two scroll steps add up to 3
        // within the frame and give 0.3.
        _input.SetMousePosition(new Vector2(130, 80));
        _input.AddScroll(1);
        _input.AddScroll(2);
        Frames(1);
        Assert.Equal(3f, _input.GetAxis("Mouse X"), 4);
        Assert.Equal(-2f, _input.GetAxisRaw("Mouse Y"), 4);
        Assert.Equal(0.3f, _input.GetAxis("Mouse ScrollWheel"), 4);
        Assert.Equal(new Vector2(130, 80), _input.MousePosition);

        // With no new input, movement and scroll fall back to zero; they belong to one frame and
        // do not build up.
        Frames(1);
        Assert.Equal(Vector2.Zero, _input.MouseDelta);
        Assert.Equal(0f, _input.GetAxis("Mouse ScrollWheel"));
    }

    [Fact]
    public void ATouchBeginsMovesOrRestsEndsAndIsGone()
    {
        var phases = new List<string>();
        void Record()
        {
            _input.Update(Sixtieth);
            phases.Add(_input.TouchCount == 0 ? "none" : $"{_input.GetTouch(0).Phase} {_input.GetTouch(0).DeltaPosition}");
        }

        _input.SetTouch(7, new Vector2(10, 10));
        Record();
        // No new position is set before this frame, so the finger is reported as resting.
        Record();
        _input.SetTouch(7, new Vector2(15, 10));
        Record();
        _input.ReleaseTouch(7);
        Record();
        // The ended touch was shown in the frame before and is now removed.
        Record();

        Assert.Equal(["Began <0, 0>", "Stationary <0, 0>", "Moved <5, 0>", "Ended <0, 0>", "none"], phases);
    }

    [Fact]
    public void ATapShorterThanAFrameStillBeginsBeforeItEnds()
    {
        _input.SetTouch(1, new Vector2(50, 60));
        // Both calls come before the first update, so the end has to wait a frame; otherwise a
        // game would never see the touch begin.
        _input.ReleaseTouch(1);

        Frames(1);
        Assert.Equal(new Touch(1, new Vector2(50, 60), Vector2.Zero, TouchPhase.Began), _input.GetTouch(0));
        Frames(1);
        Assert.Equal(TouchPhase.Ended, _input.GetTouch(0).Phase);
        Frames(1);
        Assert.Equal(0, _input.TouchCount);
    }

    [Fact]
    public void SeveralFingersAreReportedSeparately()
    {
        _input.SetTouch(1, new Vector2(0, 0));
        _input.SetTouch(2, new Vector2(9, 9));
        Frames(1);
        _input.ReleaseTouch(1);
        _input.SetTouch(2, new Vector2(9, 19));
        Frames(1);

        Assert.Equal(2, _input.TouchCount);
        // The touches are searched by finger, not by index, so the check does not depend on their
        // order.
        Assert.Contains(_input.Touches, t => t is { FingerId: 1, Phase: TouchPhase.Ended });
        Assert.Contains(_input.Touches, t => t is { FingerId: 2, Phase: TouchPhase.Moved, DeltaPosition.Y: 10 });
        // Finger 1 drops out after its ended frame, and finger 2 moves up to index 0: an index
        // does not identify a finger, the id does.
        Frames(1);
        Assert.Equal(2, _input.GetTouch(0).FingerId);
    }

    [Fact]
    public void LosingFocusReleasesEverything()
    {
        _input.SetKey(Key.W, true);
        _input.SetTouch(1, Vector2.One);
        Frames(5);

        // Like single releases, this shows at the next update: the key reports up, the touch ends,
        // and the axis falls from 0.25 by one step to 0.2 rather than jumping to zero.
        _input.ReleaseAll();
        Frames(1);

        Assert.True(_input.GetKeyUp(Key.W));
        Assert.Equal(TouchPhase.Ended, _input.GetTouch(0).Phase);
        Assert.Equal(0.2f, _input.GetAxis("Vertical"), 4);
    }

    [Fact]
    public void AnUnknownAxisIsAnError()
    {
        var error = Assert.Throws<ArgumentException>(() => _input.GetAxis("Jump"));
        // The message must contain the requested name, so a mistyped axis can be found from the
        // error.
        Assert.Contains("Jump", error.Message);
    }
}
