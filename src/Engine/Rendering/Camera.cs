using System.Numerics;
using Engine.Core;
using Engine.Geometry;
using Engine.Input;

namespace Engine.Rendering;

/// <summary>
/// A perspective camera. Cameras draw in ascending <see cref="Depth"/> (<see cref="CameraStack"/>);
/// each draws the renderers, effects and world passes whose layer is in its <see cref="CullingMask"/>,
/// with its own near and far planes. Screen points are pixels with the origin at the
/// bottom-left; the view looks along the camera's +Z.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.1f;

    public float FarClipPlane { get; set; } = 500f;

    public Color ClearColor { get; set; } = new(0.55f, 0.7f, 0.85f);

    public Color SkyColor { get; set; } = new(0.3f, 0.5f, 0.8f);

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;

    public float Depth { get; set; }

    public int CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Whether the camera draws objects on the layer.</summary>
    public bool Draws(int layer) => LayerMask.Contains(CullingMask, layer);

    /// <summary>The first live camera tagged "MainCamera", or none.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = Runtime.Current?.Registry.Get<Camera>();
            if (cameras == null)
                return null;
            foreach (var camera in cameras)
            {
                if (camera.GameObject.CompareTag(MainCameraTag))
                    return camera;
            }

            return null;
        }
    }

    public static float Aspect => Screen.Height <= 0 ? 1f : (float)Screen.Width / Screen.Height;

    /// <summary>World to view space: the camera at the origin looking along +Z, +Y up (left-handed).</summary>
    public Matrix4x4 ViewMatrix => Transform.WorldToLocalMatrixWithoutScale();

    /// <summary>View to clip space for a left-handed view (+Z into the screen), depth 0..1.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        var yScale = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        var xScale = yScale / aspect;
        var range = FarClipPlane / (FarClipPlane - NearClipPlane);
        return new Matrix4x4(
            xScale, 0, 0, 0,
            0, yScale, 0, 0,
            0, 0, range, 1,
            0, 0, -NearClipPlane * range, 0);
    }

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix(Aspect);

    /// <summary>Projects a world point to screen pixels (z is the distance along the view axis).</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var view = Vector3.Transform(worldPoint, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix(Aspect));
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        var ndcX = clip.X / w;
        var ndcY = clip.Y / w;
        return new Vector3((ndcX * 0.5f + 0.5f) * Screen.Width, (ndcY * 0.5f + 0.5f) * Screen.Height, view.Z);
    }

    /// <summary>A ray from the camera through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var ndcX = Screen.Width <= 0 ? 0f : screenPoint.X / Screen.Width * 2f - 1f;
        var ndcY = Screen.Height <= 0 ? 0f : screenPoint.Y / Screen.Height * 2f - 1f;
        var tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var local = new Vector3(ndcX * tanHalf * Aspect, ndcY * tanHalf, 1f);
        return new Ray(Transform.Position, Transform.TransformDirection(local));
    }

    public Ray ViewportPointToRay(Vector2 viewportPoint) =>
        ScreenPointToRay(new Vector2(viewportPoint.X * Screen.Width, viewportPoint.Y * Screen.Height));

    protected internal override void OnEnable() => Runtime.Current?.Registry.Add(this);

    protected internal override void OnDisable() => Runtime.Current?.Registry.Remove(this);
}
