using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;
using Game.Infrastructure.Services.InputService;
using Game.Player.Visuals.Perspective;

namespace Game.Player.Cameras;

/// <summary>
/// The player's camera rig, on the camera's object. After every frame's updates it turns with the
/// look input, zooms, builds the first- or third-person pose around its target (never inside a
/// wall), eases the camera there, adds any damage shake and hands the zoom's mode to the
/// perspective view; then it fades the character when the camera is close to it and ghosts the
/// enemies standing in front of it. While gameplay input is blocked it keeps following with its
/// last angles and distance; while parked on a viewpoint it glides there in third person and
/// ignores input until it is returned to the player.
/// </summary>
public sealed class PlayerCameraOrbitView : Component
{
    private const float DefaultCharacterHeight = 1.8f;
    private const float DefaultCharacterRadius = 0.35f;

    private readonly List<Transform?> _additionalCollisionIgnoreRoots = new();
    private PlayerCameraInputReader? _inputReader;
    private PlayerCameraLookSensitivityResolver? _lookSensitivityResolver;
    private PlayerCameraRotation? _rotation;
    private PlayerCameraZoomController? _zoomController;
    private PlayerCameraCollisionResolver? _collisionResolver;
    private PlayerCameraPoseSmoother? _poseSmoother;
    private PlayerCameraPoseBuilder? _poseBuilder;
    private PlayerCameraFocusController? _focusController;
    private PlayerCameraShake? _cameraShake;
    private PlayerCameraCharacterFade? _characterFade;
    private PlayerCameraOccluderFade? _occluderFade;
    private GameplayInputBlocker? _inputBlocker;

    internal Transform? Target { get; set; }
    internal PlayerCameraConfig? Config { get; set; }
    internal Transform? CollisionIgnoreRoot { get; set; }

    /// <summary>Shows the mode the zoom is in (body or first-person weapon); the mode is handed over every frame.</summary>
    internal PlayerPerspectiveView? PerspectiveView { get; set; }

    /// <summary>The camera the rig moves.</summary>
    public Camera? SceneCamera { get; internal set; }

    /// <summary>The horizontal unit direction the camera faces (its yaw); the camera's own forward before the rig exists.</summary>
    public Vector3 PlanarForward => _rotation?.PlanarForward ?? CameraTransform.Forward;

    /// <summary>The horizontal unit direction to the camera's right; the camera's own right before the rig exists.</summary>
    public Vector3 PlanarRight => _rotation?.PlanarRight ?? CameraTransform.Right;

    /// <summary>The zoom's camera mode; third person before the rig exists.</summary>
    public PlayerCameraMode Mode => _zoomController?.Mode ?? PlayerCameraMode.ThirdPerson;

    private Transform CameraTransform => SceneCamera != null ? SceneCamera.Transform : Transform;

    [MemberNotNullWhen(true, nameof(Config), nameof(_inputReader), nameof(_lookSensitivityResolver), nameof(_rotation),
        nameof(_zoomController), nameof(_collisionResolver), nameof(_poseSmoother), nameof(_poseBuilder), nameof(_focusController),
        nameof(_cameraShake), nameof(_characterFade), nameof(_occluderFade))]
    private bool HasRig => Config != null && _inputReader != null && _lookSensitivityResolver != null && _rotation != null &&
                           _zoomController != null && _collisionResolver != null && _poseSmoother != null && _poseBuilder != null &&
                           _focusController != null && _cameraShake != null && _characterFade != null && _occluderFade != null;

    public void Construct(GameplayInputBlocker inputBlocker) => _inputBlocker = inputBlocker;

    /// <summary>Shakes the camera (the player was hit); does nothing before the rig exists.</summary>
    public void PlayDamageShake(float duration, float amplitude, float frequency) => _cameraShake?.Play(duration, amplitude, frequency);

    /// <summary>Parks the camera on a viewpoint, gliding there from where it is now; an absent viewpoint is ignored.</summary>
    public void FocusOnPoint(Transform? cameraPoint)
    {
        if (cameraPoint == null || !HasRig)
            return;
        _focusController.FocusOnPoint(cameraPoint);
        SnapToCamera();
        PerspectiveView?.Apply(PlayerCameraMode.ThirdPerson);
    }

    /// <summary>Releases the parked camera; it glides back to the player from the viewpoint.</summary>
    public void ReturnToPlayer()
    {
        if (!HasRig)
            return;
        _focusController.ReturnToPlayer();
        SnapToCamera();
    }

    /// <summary>Zooms to the nearest distance, which is first person; the camera glides there as with the wheel.</summary>
    public void ZoomAllTheWayIn() => _zoomController?.SetTargetDistance(float.NegativeInfinity);

    internal void AddCollisionIgnoreRoot(Transform collisionIgnoreRoot) => _additionalCollisionIgnoreRoots.Add(collisionIgnoreRoot);

    protected override void Awake()
    {
        if (Config == null)
        {
            Log.Error($"PlayerCameraOrbitView needs PlayerCameraConfig. ({this})");
            Enabled = false;
            return;
        }

        SceneCamera ??= GetComponent<Camera>();
        _inputReader = new PlayerCameraInputReader(Config);
        _lookSensitivityResolver = new PlayerCameraLookSensitivityResolver(Config);
        _rotation = new PlayerCameraRotation(Config, CameraTransform.EulerAngles);
        _zoomController = new PlayerCameraZoomController(_inputReader.UseMobileInput, Config.Distance, Config.MinDistance,
            Config.MaxDistance, Config.FirstPersonEnterDistance, Config.FirstPersonExitDistance, Config.MouseZoomSensitivity,
            Config.PinchZoomSensitivity, Config.ZoomSmoothTime, _inputReader.IsCameraControlTouch);
        _collisionResolver = new PlayerCameraCollisionResolver(Config.CollisionRadius, Config.CollisionMask);
        _poseSmoother = new PlayerCameraPoseSmoother();
        _poseBuilder = new PlayerCameraPoseBuilder(Config, _collisionResolver);
        _focusController = new PlayerCameraFocusController();
        _cameraShake = new PlayerCameraShake();
        var capsule = Target?.GameObject.GetComponent<CharacterController>();
        _characterFade = new PlayerCameraCharacterFade(capsule?.Height ?? DefaultCharacterHeight, capsule?.Radius ?? DefaultCharacterRadius,
            Config.MinCollisionDistance, Config.CharacterHiddenDistance);
        _occluderFade = new PlayerCameraOccluderFade(Config.OccluderMask, Config.OccludedAlpha);
    }

    /// <summary>The whole scene is built by now, the weapons in hand included: they fade with the character.</summary>
    protected override void Start()
    {
        if (HasRig && Target != null)
            _characterFade.SetRenderers(Target.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
    }

    protected override void LateUpdate()
    {
        if (!HasRig)
            return;
        var deltaTime = Time.DeltaTime;
        if (_focusController.TryGetFocusPose(out var focusPose))
        {
            ApplyPose(focusPose, deltaTime, keepClear: false);
            UpdateFades(PlayerCameraMode.ThirdPerson, deltaTime);
            return;
        }

        if (Target is not { GameObject.IsDestroyed: false })
            return;

        if (_inputBlocker is { IsBlocked: true })
        {
            _zoomController.ResetInputState();
        }
        else
        {
            _zoomController.Tick(deltaTime);
            var lookDelta = _inputReader.ReadLookDelta(_zoomController.IsPinching);
            _rotation.AddLookDelta(_lookSensitivityResolver.ApplyModeSensitivity(lookDelta, _zoomController.Mode));
        }

        ApplyPose(BuildGameplayPose(Target), deltaTime, keepClear: true);
        PerspectiveView?.Apply(_zoomController.Mode);
        UpdateFades(_zoomController.Mode, deltaTime);
    }

    /// <summary>After the perspective has shown or hidden the body: the character and whatever stands in front of it fade as needed.</summary>
    private void UpdateFades(PlayerCameraMode mode, float deltaTime)
    {
        if (Target is not { GameObject.IsDestroyed: false })
            return;
        var cameraPosition = CameraTransform.Position;
        var thirdPerson = mode == PlayerCameraMode.ThirdPerson;
        _characterFade!.Update(cameraPosition, Target, thirdPerson);
        _occluderFade!.Update(cameraPosition, Target.Position + Vectors.Up * Config!.Offset.Y, thirdPerson, deltaTime);
    }

    private PlayerCameraPose BuildGameplayPose(Transform target)
    {
        var orbitRotation = _rotation!.OrbitRotation;
        if (_zoomController!.Mode == PlayerCameraMode.FirstPerson)
            return _poseBuilder!.BuildFirstPersonPose(target, orbitRotation);
        return _poseBuilder!.BuildThirdPersonPose(target, orbitRotation, _rotation.PlanarForward, _rotation.PlanarRight,
            _zoomController.CurrentDistance, CollisionIgnoreRoot, _additionalCollisionIgnoreRoots);
    }

    /// <param name="keepClear">
    /// The eased position lags behind the pose, so when a wall suddenly comes between (walking
    /// backwards into it) it is pulled back to the clear side at once rather than gliding through.
    /// </param>
    private void ApplyPose(PlayerCameraPose pose, float deltaTime, bool keepClear)
    {
        var smoothed = _poseSmoother!.Smooth(pose, Config!.PositionSmoothTime, Config.RotationSmoothSpeed, deltaTime);
        if (keepClear)
        {
            var clear = _collisionResolver!.KeepClear(_poseBuilder!.Anchor, smoothed.Position, CollisionIgnoreRoot ?? Target,
                _additionalCollisionIgnoreRoots);
            if (clear != smoothed.Position)
            {
                smoothed = new PlayerCameraPose(clear, smoothed.Rotation);
                _poseSmoother.Snap(smoothed);
            }
        }

        var cameraTransform = CameraTransform;
        var shake = _cameraShake!.Evaluate(deltaTime, cameraTransform.Right, cameraTransform.Up);
        cameraTransform.SetPositionAndRotation(smoothed.Position + shake, smoothed.Rotation);
    }

    private void SnapToCamera()
    {
        var cameraTransform = CameraTransform;
        _poseSmoother!.Snap(new PlayerCameraPose(cameraTransform.Position, cameraTransform.Rotation));
    }
}
