using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Infrastructure.Services.CameraProviders;

namespace Game.Lobby.Bots;

/// <summary>
/// The bot's name over its head, turned to the camera after every frame's moves. Past a reference
/// distance the label grows with the distance, so that a name stays as large on screen however far
/// the camera has zoomed out.
/// </summary>
public sealed class LobbyBotNameView : Component
{
    public const float HalfTurnAngle = 180f;

    private Transform? _canvasRoot;
    private TextLabel? _botNameText;
    private bool _flipAroundYAxis = true;
    private ICameraProvider? _cameraProvider;
    private Vector3 _baseScale = Vector3.One;
    private Vector3 _basePosition;
    private float _constantSizeDistance;
    private float _maxLift;

    internal Transform? CanvasRoot
    {
        get => _canvasRoot;
        set => _canvasRoot = value;
    }

    internal TextLabel? BotNameText
    {
        get => _botNameText;
        set => _botNameText = value;
    }

    internal bool FlipAroundYAxis
    {
        get => _flipAroundYAxis;
        set => _flipAroundYAxis = value;
    }

    /// <summary>Beyond this camera distance the label keeps its size on screen; 0 lets it shrink with distance.</summary>
    internal float ConstantSizeDistance
    {
        get => _constantSizeDistance;
        set => _constantSizeDistance = value;
    }

    /// <summary>How much higher than its place a label may float, so that the names of bots standing side by side do not lie on one line.</summary>
    internal float MaxLift
    {
        get => _maxLift;
        set => _maxLift = value;
    }

    public string ShownName => _botNameText?.Text ?? string.Empty;

    /// <summary>Floats the label a random part of <see cref="MaxLift"/> above its place.</summary>
    public void Lift(LobbyBotRandom random) => LabelTransform.LocalPosition = _basePosition + new Vector3(0f, random.Range(0f, _maxLift), 0f);

    public void Construct(ICameraProvider cameraProvider) => _cameraProvider = cameraProvider;

    public void SetName(string botName)
    {
        if (_botNameText != null)
            _botNameText.Text = botName;
    }

    protected override void Awake()
    {
        _baseScale = LabelTransform.LocalScale;
        _basePosition = LabelTransform.LocalPosition;
    }

    protected override void LateUpdate()
    {
        var camera = _cameraProvider != null && _cameraProvider.TryGetCamera(out var provided) ? provided : Camera.Main;
        if (camera == null)
            return;
        var label = LabelTransform;
        var cameraTransform = camera.Transform;
        var rotation = Rotations.LookRotation(cameraTransform.Forward, cameraTransform.Up);
        if (_flipAroundYAxis)
            rotation *= Rotations.Euler(0f, HalfTurnAngle, 0f);
        label.Rotation = rotation;
        if (_constantSizeDistance > 0f)
        {
            var distance = Vector3.Distance(cameraTransform.Position, label.Position);
            label.LocalScale = _baseScale * MathF.Max(1f, distance / _constantSizeDistance);
        }
    }

    private Transform LabelTransform => _canvasRoot ?? Transform;
}
