/*
 * Checks that a RotatorUIToCamera element keeps its own rotation while the provider holds no
 * camera, and matches the camera's rotation one frame after a camera is set.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Infrastructure.Services.CameraProviders;
using Game.Tests.Support;
using Game.UI;

namespace Game.Tests.UI;

public sealed class RotatorUIToCameraTests
{
    [Fact]
    public void TheElementTakesTheCameraRotationAfterTheFrameAndStaysPutWithoutACamera()
    {
        using var headless = new HeadlessRuntime();
        var provider = new CameraProvider();
        var sign = new GameObject("Sign").AddComponent<RotatorUIToCamera>();
        sign.Construct(provider);
        var resting = Rotations.Euler(0f, 30f, 0f);
        sign.Transform.Rotation = resting;

        headless.StepFrames(1);
        // For unit quaternions the dot product is the cosine of half the angle between them, so
        // 0.9999 allows about 1.6 degrees of difference.
        Assert.True(Quaternion.Dot(resting, sign.Transform.Rotation) > 0.9999f);

        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Rotation = Rotations.LookRotation(new Vector3(1f, -0.5f, 2f), Vector3.UnitY);
        provider.SetCamera(camera);
        headless.StepFrames(1);

        Assert.True(Quaternion.Dot(camera.Transform.Rotation, sign.Transform.Rotation) > 0.9999f);
    }
}
