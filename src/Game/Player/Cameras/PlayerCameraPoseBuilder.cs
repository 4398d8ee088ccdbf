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

    /// <summary>
    /// The clear point the last pose was built from (the eyes, or the shoulder look point): the
    /// camera may come back towards it, never pass through a wall on the way.
    /// </summary>
    public Vector3 Anchor { get; private set; }

    /// <summary>The eye point above the target (in world axes), looking along the orbit rotation.</summary>
    public PlayerCameraPose BuildFirstPersonPose(Transform target, Quaternion orbitRotation)
    {
        Anchor = target.Position + _config.FirstPersonOffset;
        return new PlayerCameraPose(Anchor, orbitRotation);
    }

    /// <summary>
    /// Behind the shoulder look point at the distance (shortened by walls), looking at that point.
    /// The look point is reached from the head, so a wall at the shoulder pulls it in towards the
    /// head rather than leaving it inside the wall.
    /// </summary>
    public PlayerCameraPose BuildThirdPersonPose(Transform target, Quaternion orbitRotation, Vector3 planarForward, Vector3 planarRight,
        float distance, Transform? collisionIgnoreRoot, IReadOnlyList<Transform?> additionalCollisionIgnoreRoots)
    {
        var offset = _config.Offset;
        var ignoredRoot = collisionIgnoreRoot ?? target;
        var head = target.Position + Vectors.Up * offset.Y;
        var wantedLookPoint = head + planarRight * offset.X + planarForward * offset.Z;
        var lookPoint = _collisionResolver.KeepClear(head, wantedLookPoint, ignoredRoot, additionalCollisionIgnoreRoots);
        var cameraDirection = Vector3.Transform(Vectors.Back, orbitRotation);
        var resolvedDistance = _collisionResolver.ResolveDistance(lookPoint, cameraDirection, distance, ignoredRoot, additionalCollisionIgnoreRoots);
        var position = lookPoint + cameraDirection * resolvedDistance;
        Anchor = lookPoint;
        var lookDirection = lookPoint - position;
        var rotation = lookDirection.LengthSquared() > 1e-8f ? Rotations.LookRotation(lookDirection, Vectors.Up) : orbitRotation;
        return new PlayerCameraPose(position, rotation);
    }
}
