using Engine.Core;
using Game.Infrastructure.Services.CameraProviders;

namespace Game.UI;

/// <summary>Keeps a world-space interface element turned the way the camera looks, so it reads flat from anywhere.</summary>
public sealed class RotatorUIToCamera : Component
{
    private ICameraProvider? _cameraProvider;

    public void Construct(ICameraProvider cameraProvider) => _cameraProvider = cameraProvider;

    protected override void LateUpdate()
    {
        if (_cameraProvider != null && _cameraProvider.TryGetCamera(out var camera))
            Transform.Rotation = camera.Transform.Rotation;
    }
}
