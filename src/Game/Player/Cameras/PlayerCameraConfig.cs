using System.Numerics;
using Engine.Core;

namespace Game.Player.Cameras;

/// <summary>
/// Every tuning value of the orbit camera: look speeds and limits, zoom range and the first-person
/// thresholds, smoothing and wall avoidance. The scenes load the shipped asset from
/// <see cref="ResourcePath"/>; a config made in code starts with the defaults below.
/// </summary>
public sealed class PlayerCameraConfig
{
    /// <summary>Where the game ships its camera asset, under the resource folder.</summary>
    public const string ResourcePath = "Player/PlayerCameraConfig";

    private Vector3 _offset = new(0.5f, 0.5f, 0f);
    private float _distance = 4f;
    private float _xSpeed = 500f;
    private float _ySpeed = 430f;
    private float _minPitch = 0f;
    private float _maxPitch = 70f;
    private bool _invertX = false;
    private bool _invertY = true;
    private float _desktopLookSensitivity = 0.01f;
    private float _mobileCameraTouchMinScreenX = 0.5f;
    private float _mobileLookSensitivity = 0.0025f;
    private float _thirdPersonLookSensitivityMultiplier = 0.85f;
    private float _firstPersonLookSensitivityMultiplier = 0.6f;
    private float _minDistance = 0f;
    private float _maxDistance = 10f;
    private float _mouseZoomSensitivity = 2f;
    private float _pinchZoomSensitivity = 0.01f;
    private float _zoomSmoothTime = 0.08f;
    private float _firstPersonEnterDistance = 0.35f;
    private float _firstPersonExitDistance = 0.65f;
    private Vector3 _firstPersonOffset = new(0f, 1.55f, 0f);
    private float _positionSmoothTime = 0.06f;
    private float _rotationSmoothSpeed = 18f;
    private int _collisionMask = LayerMask.Everything;
    private float _collisionRadius = 0.25f;
    private float _minCollisionDistance = 0.6f;
    private float _characterHiddenDistance = 0.15f;
    private int _occluderMask = LayerMask.Nothing;
    private float _occludedAlpha = 0.25f;

    /// <summary>The third-person look point from the target: x along the planar right, y up, z along the planar forward.</summary>
    public Vector3 Offset => _offset;

    /// <summary>The starting third-person distance.</summary>
    public float Distance => _distance;

    /// <summary>Degrees of yaw per unit of look movement.</summary>
    public float XSpeed => _xSpeed;

    /// <summary>Degrees of pitch per unit of look movement.</summary>
    public float YSpeed => _ySpeed;

    public float MinPitch => _minPitch;

    public float MaxPitch => _maxPitch;

    public bool InvertX => _invertX;

    public bool InvertY => _invertY;

    /// <summary>Look units per unit of the mouse axes.</summary>
    public float DesktopLookSensitivity => _desktopLookSensitivity;

    /// <summary>The leftmost screen fraction (0 left edge, 1 right edge) at which a touch may steer the camera.</summary>
    public float MobileCameraTouchMinScreenX => _mobileCameraTouchMinScreenX;

    /// <summary>Look units per pixel a touch moved since the last frame.</summary>
    public float MobileLookSensitivity => _mobileLookSensitivity;

    public float ThirdPersonLookSensitivityMultiplier => _thirdPersonLookSensitivityMultiplier;

    public float FirstPersonLookSensitivityMultiplier => _firstPersonLookSensitivityMultiplier;

    public float MinDistance => _minDistance;

    public float MaxDistance => _maxDistance;

    /// <summary>Distance per unit of the mouse wheel axis.</summary>
    public float MouseZoomSensitivity => _mouseZoomSensitivity;

    /// <summary>Distance per pixel of change in the separation of two fingers.</summary>
    public float PinchZoomSensitivity => _pinchZoomSensitivity;

    /// <summary>Seconds the distance takes to follow the zoom.</summary>
    public float ZoomSmoothTime => _zoomSmoothTime;

    /// <summary>A zoom target at or below this distance switches to first person.</summary>
    public float FirstPersonEnterDistance => _firstPersonEnterDistance;

    /// <summary>A zoom target at or above this distance switches back to third person.</summary>
    public float FirstPersonExitDistance => _firstPersonExitDistance;

    /// <summary>The first-person eye position from the target, in world axes.</summary>
    public Vector3 FirstPersonOffset => _firstPersonOffset;

    /// <summary>Seconds the camera position takes to follow its pose.</summary>
    public float PositionSmoothTime => _positionSmoothTime;

    /// <summary>The rate (per second) at which the camera rotation catches up with its pose.</summary>
    public float RotationSmoothSpeed => _rotationSmoothSpeed;

    /// <summary>The layers that push the camera in front of them.</summary>
    public int CollisionMask => _collisionMask;

    /// <summary>The radius of the sphere swept from the look point towards the camera.</summary>
    public float CollisionRadius => _collisionRadius;

    /// <summary>
    /// A camera nearer the character than this (a wall right behind, a zoom on its way to the eyes)
    /// starts fading the character out; walls are never let between, however near.
    /// </summary>
    public float MinCollisionDistance => _minCollisionDistance;

    /// <summary>At or nearer than this distance from the character the camera does not draw it at all.</summary>
    public float CharacterHiddenDistance => _characterHiddenDistance;

    /// <summary>The layers (enemies) that fade when they stand between the camera and the character.</summary>
    public int OccluderMask => _occluderMask;

    /// <summary>How opaque something in the way is drawn.</summary>
    public float OccludedAlpha => _occludedAlpha;
}
