using System.Numerics;

namespace Game.Player.Cameras;

/// <summary>A camera placement in world space.</summary>
public readonly record struct PlayerCameraPose(Vector3 Position, Quaternion Rotation);
