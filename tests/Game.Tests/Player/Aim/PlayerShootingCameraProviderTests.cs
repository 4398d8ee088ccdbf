/*
 * Checks which camera PlayerShootingCameraProvider hands out for aiming. It is the orbit view's
 * SceneCamera when there is one, and otherwise the camera tagged as the main one.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Player.Aim;
using Game.Player.Cameras;
using Game.Tests.Player.Support;

namespace Game.Tests.Player.Aim;

public sealed class PlayerShootingCameraProviderTests : IDisposable
{
    private readonly PlayerScene _scene = new();
    private readonly Camera _mainCamera;

    public PlayerShootingCameraProviderTests()
    {
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        _mainCamera = main.AddComponent<Camera>();
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void TheOrbitViewsCameraIsUsedAndTheMainCameraWithoutIt()
    {
        var rig = new GameObject("Orbit Rig");
        // The rig stays inactive because an orbit view enabled without a config logs an error and
        // turns itself off.
        rig.SetActive(false);
        var orbitView = rig.AddComponent<PlayerCameraOrbitView>();
        // This camera has no main camera tag, so the provider can reach it just through the orbit
        // view.
        var sceneCamera = new GameObject("Player Camera").AddComponent<Camera>();
        orbitView.SceneCamera = sceneCamera;

        Assert.Same(sceneCamera, new PlayerShootingCameraProvider(orbitView).Camera);
        Assert.Same(_mainCamera, new PlayerShootingCameraProvider(null).Camera);
        // This second view has no SceneCamera set, so having a view is not enough: the provider
        // must still fall back to the main camera.
        Assert.Same(_mainCamera, new PlayerShootingCameraProvider(rig.AddComponent<PlayerCameraOrbitView>()).Camera);
    }
}
