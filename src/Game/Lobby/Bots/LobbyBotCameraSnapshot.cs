using System.Numerics;
using Engine.Input;
using Engine.Rendering;

namespace Game.Lobby.Bots;

/// <summary>
/// The camera as the crowd sees it in one frame: where it is, which way it looks and how wide, so
/// that every bot can ask whether it is in view, how far away it is and how many pixels a metre
/// covers there, without each bot reading the camera's transform again.
/// </summary>
public readonly struct LobbyBotCameraSnapshot
{
    private readonly Matrix4x4 _view;
    private readonly float _tanHalfHeight;
    private readonly float _tanHalfWidth;
    private readonly float _farClip;
    private readonly float _screenHeight;

    public LobbyBotCameraSnapshot(Vector3 position, Quaternion rotation, float fieldOfView, float aspect, float farClip, float screenHeight)
    {
        Position = position;
        Rotation = rotation;
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), out _view);
        _tanHalfHeight = MathF.Tan(fieldOfView * MathF.PI / 360f);
        _tanHalfWidth = _tanHalfHeight * aspect;
        _farClip = farClip;
        _screenHeight = screenHeight;
        HasCamera = true;
    }

    /// <summary>False for the default snapshot: no camera this frame, so everything counts as in view.</summary>
    public bool HasCamera { get; }

    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    public Vector3 Up { get; }

    public static LobbyBotCameraSnapshot Of(Camera camera)
    {
        var transform = camera.Transform;
        return new LobbyBotCameraSnapshot(transform.Position, transform.Rotation, camera.FieldOfView, Camera.Aspect, camera.FarClipPlane, Screen.Height);
    }

    /// <summary>The point in the camera's frame: x right, y up, z the distance along the view.</summary>
    public Vector3 ToView(Vector3 worldPoint) => Vector3.Transform(worldPoint, _view);

    /// <summary>True when some of the sphere may be on screen (or there is no camera to ask).</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        if (!HasCamera)
            return true;
        var point = ToView(centre);
        if (point.Z < -radius || point.Z > _farClip + radius)
            return false;
        return MathF.Abs(point.X) <= point.Z * _tanHalfWidth + radius * MathF.Sqrt(1f + _tanHalfWidth * _tanHalfWidth)
            && MathF.Abs(point.Y) <= point.Z * _tanHalfHeight + radius * MathF.Sqrt(1f + _tanHalfHeight * _tanHalfHeight);
    }

    /// <summary>Screen pixels one metre covers at this distance along the view.</summary>
    public float PixelsPerMetre(float depth) => depth <= 0f ? 0f : _screenHeight / (2f * depth * _tanHalfHeight);

    /// <summary>Screen pixels one metre covers at this distance along the view of a camera this many degrees high.</summary>
    public static float PixelsPerMetreAt(float depth, float fieldOfView, float screenHeight) =>
        depth <= 0f ? 0f : screenHeight / (2f * depth * MathF.Tan(fieldOfView * MathF.PI / 360f));

    /// <summary>The point in screen pixels from the bottom-left, with its distance along the view.</summary>
    public Vector3 ToScreen(Vector3 worldPoint, float screenWidth)
    {
        var point = ToView(worldPoint);
        var depth = MathF.Max(point.Z, 1e-4f);
        var ndcX = point.X / (depth * _tanHalfWidth);
        var ndcY = point.Y / (depth * _tanHalfHeight);
        return new Vector3((ndcX * 0.5f + 0.5f) * screenWidth, (ndcY * 0.5f + 0.5f) * _screenHeight, point.Z);
    }
}
