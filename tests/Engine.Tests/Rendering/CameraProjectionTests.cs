/*
 * Checks the mapping between world points and screen pixels in both directions. The constructor
 * sets the static screen size that the expected pixels are based on, and the runtime lives as long
 * as the test case. Tests place a camera by angles in degrees, project points or cast screen rays,
 * and compare the results with hand-worked positions or with each other.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class CameraProjectionTests : IDisposable
{
    private const float Width = 1280f;
    private const float Height = 720f;

    private readonly Runtime _runtime = new();

    public CameraProjectionTests()
    {
        Screen.Width = (int)Width;
        Screen.Height = (int)Height;
    }

    public void Dispose() => _runtime.Dispose();

    public static TheoryData<float, float, float> Placements => new()
    {
        { 0f, 0f, 0f },
        { 30f, 45f, 0f },
        { -20f, 200f, 10f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void APointStraightAheadLandsInTheMiddleAndTheMiddleRayIsTheForwardAxis(float pitch, float yaw, float roll)
    {
        var camera = CreateCamera(new Vector3(3f, 2f, -5f), pitch, yaw, roll);
        var ahead = camera.Transform.Position + camera.Transform.Forward * 10f;

        var screen = camera.WorldToScreenPoint(ahead);
        var ray = camera.ScreenPointToRay(new Vector2(Width / 2f, Height / 2f));

        Assert.Equal(Width / 2f, screen.X, 2);
        Assert.Equal(Height / 2f, screen.Y, 2);
        // The third screen component is depth in world units along the forward axis, here the 10
        // units used to place the point.
        Assert.Equal(10f, screen.Z, 3);
        AssertClose(camera.Transform.Position, ray.Origin);
        AssertClose(camera.Transform.Forward, ray.Direction);
    }

    [Fact]
    public void RightIsRightAndUpIsUpOnScreenForACameraLookingAlongZ()
    {
        var camera = CreateCamera(Vector3.Zero, 0f, 0f, 0f);

        var right = camera.WorldToScreenPoint(new Vector3(2f, 0f, 10f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 2f, 10f));

        // Looking along +Z with +X on the right is a left-handed view; a flipped axis would fail
        // here while the centre test still passed.
        Assert.True(right.X > Width / 2f, "a point at +X should be right of centre");
        Assert.Equal(Height / 2f, right.Y, 2);
        Assert.True(up.Y > Height / 2f, "a point at +Y should be above centre (origin bottom-left)");
        Assert.Equal(Width / 2f, up.X, 2);
    }

    [Fact]
    public void TheFieldOfViewIsVertical()
    {
        var camera = CreateCamera(Vector3.Zero, 0f, 0f, 0f);
        camera.FieldOfView = 60f;
        // Half of 60 degrees is 30, so at depth 10 the point is tan(30°) x 10 = 5.77 up and lands
        // on the top edge, 720. Were the angle horizontal, the 16:9 screen would put it at 1000.
        var top = new Vector3(0f, MathF.Tan(MathF.PI / 6f) * 10f, 10f);

        Assert.Equal(Height, camera.WorldToScreenPoint(top).Y, 1);
    }

    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(1280f, 720f, 20f)]
    [InlineData(100f, 650f, 3f)]
    [InlineData(1000f, 40f, 60f)]
    public void ScreenRaysAndProjectionAreInverse(float x, float y, float distance)
    {
        var camera = CreateCamera(new Vector3(-4f, 6f, 2f), 25f, -70f, 0f);

        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        var point = ray.GetPoint(distance);
        var screen = camera.WorldToScreenPoint(point);

        Assert.Equal(x, screen.X, 1);
        Assert.Equal(y, screen.Y, 1);
        // Depth is measured along the forward axis and not along the ray, so for an off-centre
        // pixel it is less than the distance passed in.
        Assert.Equal(Vector3.Dot(point - camera.Transform.Position, camera.Transform.Forward), screen.Z, 3);
    }

    private static Camera CreateCamera(Vector3 position, float pitch, float yaw, float roll)
    {
        var gameObject = new GameObject("Camera");
        gameObject.Transform.Position = position;
        // CreateFromYawPitchRoll takes yaw first and wants radians, whereas this helper takes
        // pitch first and in degrees.
        gameObject.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, roll * MathF.PI / 180f);
        return gameObject.AddComponent<Camera>();
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
