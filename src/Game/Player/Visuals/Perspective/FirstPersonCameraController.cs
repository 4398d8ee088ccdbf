using Engine.Core;
using Engine.Rendering;

namespace Game.Player.Visuals.Perspective;

/// <summary>
/// The second camera that draws the first-person weapon: it clears only depth and draws that one
/// layer over the main image with its own near plane, so the weapon never sinks into a wall the
/// main camera drew. It is on only in first person.
/// </summary>
public sealed class FirstPersonCameraController
{
    private readonly Camera? _camera;
    private readonly PlayerPerspectiveConfig? _config;
    private int _weaponLayer = -1;

    public FirstPersonCameraController(Camera? camera, PlayerPerspectiveConfig? config)
    {
        _camera = camera;
        _config = config;
    }

    public Transform? CameraTransform => _camera?.Transform;

    /// <summary>The first-person weapon layer; -1 before initializing or when the layer does not exist.</summary>
    public int WeaponLayer => _weaponLayer;

    public void Initialize()
    {
        if (_config == null)
            return;
        _weaponLayer = LayerMask.NameToLayer(_config.FirstPersonWeaponLayerName);
        if (!_config.AutoConfigureFirstPersonCamera || _camera == null)
            return;
        _camera.ClearFlags = CameraClearFlags.DepthOnly;
        _camera.Depth = _config.FirstPersonCameraDepth;
        _camera.NearClipPlane = _config.FirstPersonCameraNearClip;
        _camera.FarClipPlane = _config.FirstPersonCameraFarClip;
        if (_weaponLayer >= 0)
            _camera.CullingMask = 1 << _weaponLayer;
        _camera.Enabled = false;
    }

    public void SetEnabled(bool isEnabled)
    {
        if (_camera == null)
            return;
        if (isEnabled && !_camera.GameObject.ActiveSelf)
            _camera.GameObject.SetActive(true);
        _camera.Enabled = isEnabled;
    }
}
