using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Player.Cameras;

/// <summary>Where the camera should be this frame: at the eyes in first person, or orbiting the shoulder point in third.</summary>
public sealed class PlayerCameraPoseBuilder
{
    private readonly PlayerCameraConfig _config;
    private readonly PlayerCameraCollisionResolver _collisionResolver;

    public PlayerCameraPoseBuilder(PlayerCameraConfig config, PlayerCameraCollisionResolver collisionResolver)
    {
        _config = config;
        _collisionResolver = collisionResolver;
    }

    /// <summary>The eye point above the target (in world axes), looking along the orbit rotation.</summary>
    public PlayerCameraPose BuildFirstPersonPose(Transform target, Quaternion orbitRotation) =>
        new(target.Position + _config.FirstPersonOffset, orbitRotation);

    /// <summary>Behind the shoulder look point at the distance (shortened by walls), looking at that point.</summary>
    public PlayerCameraPose BuildThirdPersonPose(Transform target, Quaternion orbitRotation, Vector3 planarForward, Vector3 planarRight,
        float distance, Transform? collisionIgnoreRoot, IReadOnlyList<Transform?> additionalCollisionIgnoreRoots)
    {
        var offset = _config.Offset;
        var lookPoint = target.Position + planarRight * offset.X + Vectors.Up * offset.Y + planarForward * offset.Z;
        var cameraDirection = Vector3.Transform(Vectors.Back, orbitRotation);
        var resolvedDistance = _collisionResolver.ResolveDistance(lookPoint, cameraDirection, distance,
            collisionIgnoreRoot ?? target, additionalCollisionIgnoreRoots);
        var position = lookPoint + cameraDirection * resolvedDistance;
        return new PlayerCameraPose(position, Rotations.LookRotation(lookPoint - position, Vectors.Up));
    }
}
