/*
 * Checks the camera's zoom distance and the first or third person mode that follows from it. Input
 * goes into the runtime, a runtime step makes it current, and the controller's Tick then reads it,
 * moves the target distance and lets the current distance catch up. The Scroll and Tick helpers
 * keep that order, and the tests compare target, current distance and mode afterwards.
 */
using System.Numerics;
using Engine.Core;
using Game.Player.Cameras;

namespace Game.Tests.Player.Cameras;

public sealed class PlayerCameraZoomControllerTests : IDisposable
{
    /// <summary>
    /// Enter is the distance at or below which first person begins, Exit the one at which third
    /// person returns. Between them the mode depends on where the zoom came from.
    /// </summary>
    private const float Enter = 0.35f;
    private const float Exit = 0.65f;

    private readonly Runtime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(0.35f, PlayerCameraMode.FirstPerson)]
    [InlineData(0.36f, PlayerCameraMode.ThirdPerson)]
    [InlineData(-2f, PlayerCameraMode.FirstPerson)]
    public void TheStartDistanceIsHeldToTheRangeAndAtTheEnterDistanceStartsInFirstPerson(float distance, PlayerCameraMode expected)
    {
        var zoom = DesktopZoom(distance, minDistance: 0f, maxDistance: 10f);

        Assert.Equal(expected, zoom.Mode);
        // Of the three starts only -2 lies outside 0..10, and it is raised to 0.
        Assert.Equal(Math.Max(distance, 0f), zoom.CurrentDistance);
    }

    [Fact]
    public void TheModeSwitchesAtTheEnterAndExitDistancesAndHoldsBetweenThem()
    {
        // The range is the threshold gap itself, so zooming all the way lands exactly on a threshold.
        var zoom = DesktopZoom(0.5f, minDistance: Enter, maxDistance: Exit);
        Assert.Equal(PlayerCameraMode.ThirdPerson, zoom.Mode);

        Scroll(zoom, 10f);
        Assert.Equal(Enter, zoom.TargetDistance);
        Assert.Equal(PlayerCameraMode.FirstPerson, zoom.Mode);

        // Both modes are tried at 0.5: coming from Enter it is still first person, and further
        // down, coming from Exit, it is still third person. A single shared threshold would fail
        // one of the two.
        Scroll(zoom, -0.15f);
        Assert.Equal(0.5f, zoom.TargetDistance, 4);
        Assert.Equal(PlayerCameraMode.FirstPerson, zoom.Mode);

        Scroll(zoom, -10f);
        Assert.Equal(Exit, zoom.TargetDistance);
        Assert.Equal(PlayerCameraMode.ThirdPerson, zoom.Mode);

        Scroll(zoom, 0.15f);
        Assert.Equal(PlayerCameraMode.ThirdPerson, zoom.Mode);
    }

    [Fact]
    public void TheCurrentDistanceFollowsTheTargetSmoothly()
    {
        var zoom = DesktopZoom(4f, minDistance: 0f, maxDistance: 10f);

        Scroll(zoom, 2f);
        Assert.Equal(2f, zoom.TargetDistance, 4);
        // After one tick the current distance must have left 4 without having reached 2, which
        // rules out both a jump and a standstill.
        Assert.InRange(zoom.CurrentDistance, 2.01f, 3.99f);

        for (var i = 0; i < 60; i++)
            Tick(zoom);
        Assert.Equal(2f, zoom.CurrentDistance, 3);
    }

    [Theory]
    [InlineData(1000f, true, 3f)]
    [InlineData(500f, false, 4f)]
    public void SpreadingTwoValidFingersZoomsInAndAFingerOutsideTheCameraAreaStopsThePinch(float firstFingerX, bool pinching,
        float expectedTarget)
    {
        // Only touches at X 960 or more count. With the first finger at 1000 the gap grows from
        // 400 to 500 pixels, and 100 * 0.01 takes one unit off the distance of 4. With it at 500,
        // just one finger counts at the end, so the target stays at 4.
        var zoom = new PlayerCameraZoomController(true, 4f, 0f, 10f, Enter, Exit, 2f, 0.01f, 0.08f, touch => touch.Position.X >= 960f);
        _runtime.Input.SetTouch(0, new Vector2(firstFingerX, 500f));
        _runtime.Input.SetTouch(1, new Vector2(firstFingerX + 400f, 500f));
        // The first tick records the starting gap; without it there would be nothing to measure
        // the spread against.
        Tick(zoom);
        _runtime.Input.SetTouch(1, new Vector2(firstFingerX + 500f, 500f));
        Tick(zoom);

        Assert.Equal(pinching, zoom.IsPinching);
        Assert.Equal(expectedTarget, zoom.TargetDistance, 4);

        zoom.ResetInputState();
        Assert.False(zoom.IsPinching);
    }

    /// <summary>Zoom with one distance unit per wheel notch.</summary>
    private static PlayerCameraZoomController DesktopZoom(float distance, float minDistance, float maxDistance) =>
        new(false, distance, minDistance, maxDistance, Enter, Exit, 10f, 0.01f, 0.08f, null);

    private void Scroll(PlayerCameraZoomController zoom, float notches)
    {
        _runtime.Input.AddScroll(notches);
        Tick(zoom);
    }

    private void Tick(PlayerCameraZoomController zoom)
    {
        _runtime.Step(1f / 60f);
        zoom.Tick(1f / 60f);
    }
}
