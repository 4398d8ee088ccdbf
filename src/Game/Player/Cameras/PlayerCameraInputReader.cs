using System.Numerics;
using Engine.Input;
using Engine.Timing;
using Engine.UI;
using Game.Platform.Kelvara;

namespace Game.Player.Cameras;

/// <summary>
/// Reads the look movement: on a desktop the mouse while its right button is held, or the gamepad's
/// right stick; on a phone the first finger that drags in the camera area (the right part of the
/// screen, off the interface).
/// </summary>
public sealed class PlayerCameraInputReader
{
    private const string MouseXParameterName = "Mouse X";
    private const string MouseYParameterName = "Mouse Y";
    private const int MouseLookButtonIndex = 1;

    // A stick held fully over turns the view at about the speed of a brisk mouse drag.
    private const float StickLookUnitsPerSecond = 60f;

    private readonly PlayerCameraConfig _config;

    public PlayerCameraInputReader(PlayerCameraConfig config)
    {
        _config = config;
    }

    /// <summary>Whether look and zoom come from touches rather than the mouse.</summary>
    public bool UseMobileInput => KelvaraSDK.Device.IsMobile;

    /// <summary>This frame's look movement in look units; zero while two fingers pinch.</summary>
    public Vector2 ReadLookDelta(bool isPinching)
    {
        if (!UseMobileInput)
        {
            var stick = new Vector2(Input.GetPadAxis(GamepadAxis.RightX), Input.GetPadAxis(GamepadAxis.RightY));
            if (stick != Vector2.Zero)
                return stick * (StickLookUnitsPerSecond * Time.UnscaledDeltaTime) * _config.DesktopLookSensitivity;
            if (!Input.GetMouseButton(MouseLookButtonIndex))
                return Vector2.Zero;
            return new Vector2(Input.GetAxis(MouseXParameterName), Input.GetAxis(MouseYParameterName)) * _config.DesktopLookSensitivity;
        }

        if (isPinching)
            return Vector2.Zero;
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (IsCameraControlTouch(touch))
                return touch.DeltaPosition * _config.MobileLookSensitivity;
        }

        return Vector2.Zero;
    }

    /// <summary>A live touch in the camera area that is not over an interface element.</summary>
    public bool IsCameraControlTouch(Touch touch)
    {
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            return false;
        var eventSystem = EventSystem.Current;
        if (eventSystem != null && eventSystem.IsPointerOverGameObject(touch.FingerId))
            return false;
        return Screen.Width <= 0 || touch.Position.X / Screen.Width >= _config.MobileCameraTouchMinScreenX;
    }
}
