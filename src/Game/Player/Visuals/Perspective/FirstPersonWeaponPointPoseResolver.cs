using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Player.Visuals.Perspective;

/// <summary>Places the weapon point at an offset and angle in the first-person camera's own frame.</summary>
public sealed class FirstPersonWeaponPointPoseResolver
{
    public void ApplyPose(Transform? weaponPoint, Transform? cameraTransform, Vector3 cameraLocalOffset, Vector3 cameraLocalEulerAngles)
    {
        if (weaponPoint == null || cameraTransform == null)
            return;
        weaponPoint.SetPositionAndRotation(cameraTransform.TransformPoint(cameraLocalOffset),
            cameraTransform.Rotation * Rotations.Euler(cameraLocalEulerAngles));
    }
}
