using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.EnemyAI.Behaviours.Visuals;

/// <summary>
/// Keeps a world-space bar square to the main camera, so it reads the same from every side, and
/// keeps its size on screen sane: held between a smallest and a largest height, and hidden when it
/// is right in front of the camera, so that enemies crowding the camera never cover the view.
/// </summary>
public sealed class HealthBarBillboard : Component
{
    private Canvas? _canvas;
    private Vector3 _naturalScale;

    internal HealthBarScreenSize? ScreenSize { get; set; }

    protected override void Awake()
    {
        _canvas = GetComponent<Canvas>();
        _naturalScale = Transform.LocalScale;
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null)
            return;
        var cameraTransform = camera.Transform;
        Transform.Rotation = cameraTransform.Rotation;
        if (ScreenSize == null)
            return;

        var depth = Vector3.Dot(Transform.Position - cameraTransform.Position, cameraTransform.Forward);
        var scale = ScreenSize.ScaleAt(depth, camera.FieldOfView);
        if (_canvas != null)
            _canvas.Enabled = scale > 0f;
        if (scale > 0f)
            Transform.LocalScale = _naturalScale * scale;
    }
}
