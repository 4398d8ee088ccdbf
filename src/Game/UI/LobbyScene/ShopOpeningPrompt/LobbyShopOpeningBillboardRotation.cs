using Engine.Core;
using Engine.Rendering;

namespace Game.UI.LobbyScene.ShopOpeningPrompt;

/// <summary>Turns the prompt to the camera's orientation, so it reads flat from wherever the camera is.</summary>
public sealed class LobbyShopOpeningBillboardRotation
{
    private readonly Transform? _target;

    public LobbyShopOpeningBillboardRotation(Transform? target)
    {
        _target = target;
    }

    public void RotateTo(Camera? targetCamera)
    {
        if (_target == null || targetCamera == null)
            return;
        var cameraTransform = targetCamera.Transform;
        _target.LookAt(_target.Position + cameraTransform.Forward, cameraTransform.Up);
    }
}
