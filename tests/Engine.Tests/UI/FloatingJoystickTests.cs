/*
 * Checks an on-screen joystick whose base appears under the finger and whose value is the finger's
 * offset from the press point. The constructor builds a touch area with a base and a handle nested
 * in it and wires them to the joystick; tests then move fingers through Touch and Release, which
 * step one frame each. The first touch of a finger only places the base, so a test needs a second
 * touch at another position to get a value.
 */
using System.Numerics;
using Engine.Tests.Mathematics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class FloatingJoystickTests : IDisposable
{
    /// <summary>
    /// Half the width of the base, so an offset of 100 units reads as 1.
    /// </summary>
    private const float Radius = 100f;
    private static readonly Vector2 Press = new(300f, 400f);

    private readonly UiWorld _world = new();
    private readonly FloatingJoystick _joystick;

    public FloatingJoystickTests()
    {
        // With no mouse present, the touches are the only pointers that can reach the stick.
        _world.Input.MousePresent = false;
        var canvas = UiWorld.CreateCanvas();
        // Centred 480 units left of the middle and 960 wide, the area covers the left half of the
        // 1920x1080 screen, x 0 to 960.
        var area = UiWorld.CreateImage("TouchArea", canvas.Transform, new Vector2(-480f, 0f), new Vector2(960f, 1080f));
        var background = UiWorld.CreateImage("Base", area.Transform, Vector2.Zero, new Vector2(Radius * 2f));
        var handle = UiWorld.CreateImage("Handle", background.Transform, Vector2.Zero, new Vector2(80f));
        _joystick = area.GameObject.AddComponent<FloatingJoystick>();
        _joystick.Background = background.RectTransform;
        _joystick.Handle = handle.RectTransform;
        _joystick.DeadZone = 0.2f;
        _world.Step();
    }

    private RectTransform Background => _joystick.Background!;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheBaseShowsOnlyWhileTouchedAndAppearsCentredUnderTheFinger()
    {
        Assert.False(Background.GameObject.ActiveSelf);

        Touch(0, Press);
        Assert.True(Background.GameObject.ActiveSelf);
        MathAssert.Near(Press.X, Background.Position.X, 1e-3f);
        MathAssert.Near(Press.Y, Background.Position.Y, 1e-3f);

        Touch(0, Press + new Vector2(60f, 0f));
        Assert.Equal(0.6f, _joystick.Horizontal, 3);
        Release(0);

        Assert.False(Background.GameObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, _joystick.Direction);
        Assert.False(_joystick.IsHeld);
    }

    [Theory]
    [InlineData(50f, 0f, 1f, 0.5f, 0f)]
    [InlineData(0f, -100f, 1f, 0f, -1f)]
    [InlineData(300f, 400f, 1f, 0.6f, 0.8f)]
    [InlineData(300f, 400f, 0.5f, 0.6f, 0.8f)]
    [InlineData(0f, 15f, 1f, 0f, 0f)]
    [InlineData(0f, 25f, 1f, 0f, 0.25f)]
    public void TheValuesAreTheOffsetInRadiiHeldToTheUnitCircleWithADeadZone(
        float dx, float dy, float handleRange, float horizontal, float vertical)
    {
        // An offset of (300, 400) has length 500, or 5 radii, and is cut to length 1, giving (0.6,
        // 0.8). HandleRange scales only the drawn handle: at 0.5 it sits at (30, 40) while the
        // values stay the same. The dead zone of 0.2 turns 0.15 into 0 but leaves 0.25 as it is,
        // without rescaling.
        _joystick.HandleRange = handleRange;

        Touch(0, Press);
        Touch(0, Press + new Vector2(dx, dy));

        Assert.Equal(horizontal, _joystick.Horizontal, 3);
        Assert.Equal(vertical, _joystick.Vertical, 3);
        var handle = _joystick.Handle!.LocalPosition;
        MathAssert.Near(horizontal * Radius * handleRange, handle.X, 1e-2f);
        MathAssert.Near(vertical * Radius * handleRange, handle.Y, 1e-2f);
    }

    [Fact]
    public void ASecondFingerNeitherTakesTheStickNorReleasesIt()
    {
        Touch(0, Press);
        // This point is also inside the touch area, so the second finger is turned down because
        // the stick is already held, not because it missed.
        Touch(1, new Vector2(700f, 200f));
        Touch(1, new Vector2(800f, 200f));
        Assert.Equal(0f, _joystick.Horizontal);
        MathAssert.Near(Press.X, Background.Position.X, 1e-3f);

        Release(1);
        Touch(0, Press + new Vector2(0f, 50f));

        Assert.True(_joystick.IsHeld);
        Assert.Equal(0.5f, _joystick.Vertical, 3);
    }

    [Fact]
    public void DisablingTheStickWhileHeldReadsZeroAndHidesTheBase()
    {
        Touch(0, Press);
        Touch(0, Press + new Vector2(80f, 0f));

        // No step or release follows, so disabling has to reset the value, the hold and the base
        // at once.
        _joystick.Enabled = false;

        Assert.Equal(Vector2.Zero, _joystick.Direction);
        Assert.False(_joystick.IsHeld);
        Assert.False(Background.GameObject.ActiveSelf);
    }

    private void Touch(int finger, Vector2 position)
    {
        _world.Input.SetTouch(finger, position);
        _world.Step();
    }

    private void Release(int finger)
    {
        _world.Input.ReleaseTouch(finger);
        _world.Step();
    }
}
