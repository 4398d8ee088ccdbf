using Engine.Rendering;
using Game.Player.Cameras;

namespace Game.Player.Aim;

/// <summary>The camera shots aim with: the orbit camera's scene camera, or the scene's main camera without it.</summary>
public sealed class PlayerShootingCameraProvider
{
    private readonly PlayerCameraOrbitView? _cameraOrbitView;

    public PlayerShootingCameraProvider(PlayerCameraOrbitView? cameraOrbitView)
    {
        _cameraOrbitView = cameraOrbitView;
    }

    public Camera? Camera => _cameraOrbitView is { IsDestroyed: false, SceneCamera: { IsDestroyed: false } sceneCamera }
        ? sceneCamera
        : Camera.Main;
}
