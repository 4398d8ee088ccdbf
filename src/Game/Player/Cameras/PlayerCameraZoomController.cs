using System.Numerics;
using Engine.Input;
using Engine.Mathematics;
using Engine.UI;

namespace Game.Player.Cameras;

/// <summary>
/// The camera distance: the mouse wheel or a two-finger pinch moves a target distance within the
/// zoom range, and the current distance follows it smoothly. Zooming the target in to the enter
/// distance switches to first person; only zooming back out to the larger exit distance switches
/// to third person again, so the mode does not flicker at one threshold.
/// </summary>
public sealed class PlayerCameraZoomController
{
    private const string MouseScrollWheelAxis = "Mouse ScrollWheel";
    private const float MinDeltaTime = 0.0001f;

    private readonly Func<Touch, bool>? _isMobileZoomTouchValid;
    private readonly bool _isMobile;
    private readonly float _minDistance;
    private readonly float _maxDistance;
    private readonly float _firstPersonEnterDistance;
    private readonly float _firstPersonExitDistance;
    private readonly float _mouseZoomSensitivity;
    private readonly float _pinchZoomSensitivity;
    private readonly float _distanceSmoothTime;
    private PlayerCameraMode _mode = PlayerCameraMode.ThirdPerson;
    private float _targetDistance;
    private float _currentDistance;
    private float _distanceVelocity;
    private float _previousPinchDistance;
    private bool _hasPreviousPinchDistance;
    private bool _isPinching;

    /// <param name="isMobile">Pinch zoom instead of the mouse wheel.</param>
    /// <param name="distance">The starting distance, held to the zoom range.</param>
    /// <param name="isMobileZoomTouchValid">Which touches may pinch; without it, any touch off the interface.</param>
    public PlayerCameraZoomController(
        bool isMobile,
        float distance,
        float minDistance,
        float maxDistance,
        float firstPersonEnterDistance,
        float firstPersonExitDistance,
        float mouseZoomSensitivity,
        float pinchZoomSensitivity,
        float distanceSmoothTime,
        Func<Touch, bool>? isMobileZoomTouchValid)
    {
        _isMobile = isMobile;
        _minDistance = minDistance;
        _maxDistance = maxDistance;
        _firstPersonEnterDistance = firstPersonEnterDistance;
        _firstPersonExitDistance = firstPersonExitDistance;
        _mouseZoomSensitivity = mouseZoomSensitivity;
        _pinchZoomSensitivity = pinchZoomSensitivity;
        _distanceSmoothTime = distanceSmoothTime;
        _isMobileZoomTouchValid = isMobileZoomTouchValid;
        _targetDistance = Mathf.Clamp(distance, minDistance, maxDistance);
        _currentDistance = _targetDistance;
        if (_targetDistance <= firstPersonEnterDistance)
            _mode = PlayerCameraMode.FirstPerson;
    }

    public PlayerCameraMode Mode => _mode;

    /// <summary>The smoothed distance the camera is placed at.</summary>
    public float CurrentDistance => _currentDistance;

    /// <summary>The distance the zoom input asks for.</summary>
    public float TargetDistance => _targetDistance;

    /// <summary>Whether two fingers pinched this frame.</summary>
    public bool IsPinching => _isPinching;

    public void Tick(float deltaTime)
    {
        var zoomInput = _isMobile ? ReadPinchInput() : Input.GetAxis(MouseScrollWheelAxis) * _mouseZoomSensitivity;
        if (!Mathf.Approximately(zoomInput, 0f))
            _targetDistance = Mathf.Clamp(_targetDistance - zoomInput, _minDistance, _maxDistance);

        _currentDistance = Mathf.SmoothDamp(_currentDistance, _targetDistance, ref _distanceVelocity, _distanceSmoothTime,
            MathF.Max(deltaTime, MinDeltaTime));

        if (_mode == PlayerCameraMode.FirstPerson && _targetDistance >= _firstPersonExitDistance)
            _mode = PlayerCameraMode.ThirdPerson;
        else if (_mode == PlayerCameraMode.ThirdPerson && _targetDistance <= _firstPersonEnterDistance)
            _mode = PlayerCameraMode.FirstPerson;
    }

    /// <summary>Sets the distance the zoom aims for, held to the zoom range; the mode follows on the next tick.</summary>
    public void SetTargetDistance(float distance) => _targetDistance = Mathf.Clamp(distance, _minDistance, _maxDistance);

    /// <summary>Forgets a pinch in progress (input is blocked meanwhile).</summary>
    public void ResetInputState()
    {
        _isPinching = false;
        _hasPreviousPinchDistance = false;
        _previousPinchDistance = 0f;
    }

    /// <summary>The change in separation of the first two valid fingers since the last frame, scaled; 0 when not pinching.</summary>
    private float ReadPinchInput()
    {
        _isPinching = false;
        if (Input.TouchCount < 2 || !TryGetPinchTouches(out var first, out var second))
        {
            ResetInputState();
            return 0f;
        }

        _isPinching = true;
        var separation = Vector2.Distance(first.Position, second.Position);
        if (!_hasPreviousPinchDistance)
        {
            _previousPinchDistance = separation;
            _hasPreviousPinchDistance = true;
            return 0f;
        }

        var change = (separation - _previousPinchDistance) * _pinchZoomSensitivity;
        _previousPinchDistance = separation;
        return change;
    }

    private bool TryGetPinchTouches(out Touch first, out Touch second)
    {
        first = default;
        second = default;
        var found = 0;
        for (var i = 0; i < Input.TouchCount && found < 2; i++)
        {
            var touch = Input.GetTouch(i);
            if (!IsValidZoomTouch(touch))
                continue;
            if (found++ == 0)
                first = touch;
            else
                second = touch;
        }

        return found == 2;
    }

    private bool IsValidZoomTouch(Touch touch)
    {
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            return false;
        if (_isMobileZoomTouchValid != null)
            return _isMobileZoomTouchValid(touch);
        var eventSystem = EventSystem.Current;
        return eventSystem == null || !eventSystem.IsPointerOverGameObject(touch.FingerId);
    }
}
