using Engine.Core;

namespace Game.Player.Cameras;

/// <summary>The viewpoint the camera is parked on while a lobby window is open, if any.</summary>
public sealed class PlayerCameraFocusController
{
    private Transform? _focusPoint;

    public void FocusOnPoint(Transform focusPoint) => _focusPoint = focusPoint;

    public void ReturnToPlayer() => _focusPoint = null;

    /// <summary>The parked viewpoint's world placement; false when not parked (or the viewpoint was destroyed).</summary>
    public bool TryGetFocusPose(out PlayerCameraPose pose)
    {
        if (_focusPoint is not { GameObject.IsDestroyed: false })
        {
            pose = default;
            return false;
        }

        pose = new PlayerCameraPose(_focusPoint.Position, _focusPoint.Rotation);
        return true;
    }
}
