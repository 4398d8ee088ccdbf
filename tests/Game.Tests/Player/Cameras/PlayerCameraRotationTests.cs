/*
 * Checks how look deltas become yaw and pitch, and which vectors the camera rotation derives from
 * them. Each test builds its own PlayerCameraRotation from a start vector laid out as (pitch, yaw,
 * 0), so nothing carries over between cases.
 */
using System.Numerics;
using Game.Player.Cameras;

namespace Game.Tests.Player.Cameras;

/// <summary>Default speeds: 500 degrees of yaw and 430 of (inverted) pitch per look unit, pitch held to 0..70.</summary>
public class PlayerCameraRotationTests
{
    private static readonly PlayerCameraConfig Config = new();

    /// <summary>
    /// 350 + 0.1 * 500 gives 400, so yaw is not wrapped. A start pitch above 180 counts as
    /// negative: 290 becomes -70, the look adds 43, and the sum of -27 is then held to 0. The 1e-6
    /// row keeps its -10, so a delta that small skips the limits.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, 0.01f, 0f, 5f, 30f)]
    [InlineData(0f, 30f, 0f, 0.01f, 0f, 25.7f)]
    [InlineData(0f, 30f, 0f, -0.1f, 0f, 70f)]
    [InlineData(0f, 30f, 0f, 0.1f, 0f, 0f)]
    [InlineData(350f, 30f, 0.1f, 0f, 400f, 30f)]
    [InlineData(0f, 350f, 0.001f, 0f, 0.5f, 0f)]
    [InlineData(0f, 350f, 1e-6f, 0f, 0f, -10f)]
    [InlineData(0f, 180f, 0.001f, 0f, 0.5f, 70f)]
    [InlineData(0f, 181f, 0.001f, 0f, 0.5f, 0f)]
    [InlineData(0f, 290f, 0f, -0.1f, 0f, 0f)]
    public void LookMovementTurnsYawFreelyAndHoldsPitchToItsLimits(float startYaw, float startPitch, float dx, float dy,
        float expectedYaw, float expectedPitch)
    {
        var rotation = new PlayerCameraRotation(Config, new Vector3(startPitch, startYaw, 0f));

        rotation.AddLookDelta(new Vector2(dx, dy));

        Assert.Equal(expectedYaw, rotation.Yaw, 3);
        Assert.Equal(expectedPitch, rotation.Pitch, 3);
    }

    [Fact]
    public void PlanarDirectionsFollowTheYawOnlyAndTheOrbitLooksDownWithPositivePitch()
    {
        var rotation = new PlayerCameraRotation(Config, new Vector3(40f, 90f, 0f));

        AssertNear(Vector3.UnitX, rotation.PlanarForward);
        AssertNear(-Vector3.UnitZ, rotation.PlanarRight);
        // A pitch of 40 tips the forward axis down, so its Y is -sin(40), about -0.643.
        var view = Vector3.Transform(Vector3.UnitZ, rotation.OrbitRotation);
        Assert.Equal(-MathF.Sin(40f * MathF.PI / 180f), view.Y, 4);
        Assert.True(view.X > 0f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
}
