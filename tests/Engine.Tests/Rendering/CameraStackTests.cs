/*
 * Checks the order in which cameras draw and which layers they draw. Cameras are created without
 * being handed the runtime, yet its registry returns them, so the runtime field must exist before
 * a test makes one. The stack then fills a list supplied by the test.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class CameraStackTests : IDisposable
{
    private const int WeaponLayer = 16;

    private readonly Runtime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void AnOverlayCameraDrawsAfterTheCamerasBelowItAndOnlyItsOwnLayerWhateverOrderTheyCameLiveIn()
    {
        // The overlay is created first and the backdrop third, so creation order alone would fail.
        // Main and Level share depth 0, and that tie must keep the order in which they were
        // created.
        var overlay = CreateCamera("Weapon Camera", depth: 1f);
        overlay.ClearFlags = CameraClearFlags.DepthOnly;
        overlay.CullingMask = 1 << WeaponLayer;
        var main = CreateCamera("Main Camera", depth: 0f);
        main.CullingMask = ~(1 << WeaponLayer);
        var background = CreateCamera("Backdrop", depth: -1f);
        var level = CreateCamera("Level", depth: 0f);
        var ordered = new List<Camera>();

        CameraStack.Order(_runtime.Registry.Get<Camera>(), ordered);

        Assert.Equal([background, main, level, overlay], ordered);
        Assert.True(overlay.Draws(WeaponLayer));
        Assert.False(overlay.Draws(0));
        Assert.False(main.Draws(WeaponLayer));
        Assert.True(main.Draws(0));
    }

    [Fact]
    public void ADisabledCameraIsNotInTheStack()
    {
        var main = CreateCamera("Main Camera", depth: 0f);
        var overlay = CreateCamera("Weapon Camera", depth: 1f);
        var ordered = new List<Camera>();

        // Switching the camera off after creation shows that being live once is not enough to stay
        // in the list.
        overlay.Enabled = false;
        CameraStack.Order(_runtime.Registry.Get<Camera>(), ordered);

        Assert.Equal([main], ordered);
    }

    private static Camera CreateCamera(string name, float depth)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }
}
