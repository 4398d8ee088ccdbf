using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Text;
using Engine.Timing;
using Engine.UI;
using Game.Infrastructure.Services.CameraProviders;

namespace Game.Lobby.Bots;

/// <summary>
/// The bot's name over its head, turned to the camera after every frame's moves. Past a reference
/// distance the label grows with the distance, so that a name stays as large on screen however far
/// the camera has zoomed out. The crowd's label layout tells it whether it is in view, whether a
/// wall hides its bot and how many pixels to rise above its neighbours; it fades out while hidden
/// and glides to its lift, so that labels never jump.
/// </summary>
public sealed class LobbyBotNameView : Component
{
    public const float HalfTurnAngle = 180f;

    /// <summary>Seconds a label takes to fade fully in or out.</summary>
    public const float FadeTime = 0.2f;

    /// <summary>How quickly a label glides to a new lift (per second, exponential).</summary>
    private const float LiftSharpness = 10f;

    private Transform? _canvasRoot;
    private TextLabel? _botNameText;
    private bool _flipAroundYAxis = true;
    private ICameraProvider? _cameraProvider;
    private Vector3 _baseScale = Vector3.One;
    private Vector3 _basePosition;
    private float _constantSizeDistance;
    private Canvas? _canvas;
    private CanvasGroup? _fade;
    private float _alpha;
    private float _shownLift;
    private float? _fullWidth;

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

    public string ShownName => _botNameText?.Text ?? string.Empty;

    /// <summary>Where the label sits before any lift: the point the layout projects and looks at.</summary>
    public Vector3 AnchorPosition => LabelTransform.Parent is { } parent ? parent.TransformPoint(_basePosition) : _basePosition;

    /// <summary>The label's width and height in metres as it is scaled now.</summary>
    public Vector2 WorldSize => LabelTransform is RectTransform rect ? rect.SizeDelta * rect.LossyScale.X : Vector2.Zero;

    public bool IsInView { get; set; } = true;

    /// <summary>True while solid geometry stands between the camera and the label.</summary>
    public bool IsOccluded { get; set; }

    /// <summary>Screen pixels the label rises above its place to stay clear of its neighbours.</summary>
    public float ScreenLift { get; set; }

    /// <summary>The label's opacity now, 0 when it is not drawn at all.</summary>
    public float Alpha => _alpha;

    public void Construct(ICameraProvider cameraProvider) => _cameraProvider = cameraProvider;

    /// <summary>Canvas units of the label's back left on either side of the name.</summary>
    internal float NamePadding { get; set; }

    public void SetName(string botName)
    {
        if (_botNameText == null)
            return;
        _botNameText.Text = botName;
        FitWidth(_botNameText);
    }

    protected override void Awake()
    {
        _baseScale = LabelTransform.LocalScale;
        _basePosition = LabelTransform.LocalPosition;
        _canvas = LabelTransform.GameObject.GetComponent<Canvas>();
        _fade = LabelTransform.GameObject.GetComponent<CanvasGroup>();
    }

    /// <summary>A bot taken from the pool shows its new name fading in where it stands.</summary>
    protected override void OnEnable()
    {
        IsInView = true;
        IsOccluded = false;
        ScreenLift = 0f;
        _shownLift = 0f;
        _alpha = 0f;
        LabelTransform.LocalPosition = _basePosition;
    }

    protected override void LateUpdate()
    {
        var camera = _cameraProvider != null && _cameraProvider.TryGetCamera(out var provided) ? provided : Camera.Main;
        if (camera == null)
            return;
        if (!Fade(Time.UnscaledDeltaTime))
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

        Rise(camera, Time.UnscaledDeltaTime);
    }

    /// <summary>
    /// Narrows the label's back to its name, so that the boxes of short names standing side by side
    /// do not overlap where no letters are, and the stacking keeps apart only what would meet.
    /// </summary>
    private void FitWidth(TextLabel text)
    {
        var font = text.Font ?? TextLabel.DefaultFont;
        if (font == null || NamePadding <= 0f || LabelTransform is not RectTransform rect)
            return;
        _fullWidth ??= rect.SizeDelta.X;
        var width = TextLayouter.GetPreferredWidth(font, text.Text, text.FontSize) + 2f * NamePadding;
        rect.SizeDelta = new Vector2(MathF.Min(width, _fullWidth.Value), rect.SizeDelta.Y);
    }

    /// <summary>Moves the opacity towards shown or hidden; false when the label is fully hidden and not drawn.</summary>
    private bool Fade(float deltaTime)
    {
        var target = IsInView && !IsOccluded ? 1f : 0f;
        _alpha = Mathf.MoveTowards(_alpha, target, deltaTime / FadeTime);
        if (_fade != null)
            _fade.Alpha = _alpha;
        var drawn = _alpha > 0f || target > 0f;
        if (_canvas != null && _canvas.Enabled != drawn)
            _canvas.Enabled = drawn;
        return drawn;
    }

    private void Rise(Camera camera, float deltaTime)
    {
        _shownLift += (ScreenLift - _shownLift) * (1f - MathF.Exp(-LiftSharpness * deltaTime));
        var label = LabelTransform;
        var cameraTransform = camera.Transform;
        var depth = Vector3.Dot(AnchorPosition - cameraTransform.Position, cameraTransform.Forward);
        var pixelsPerMetre = LobbyBotCameraSnapshot.PixelsPerMetreAt(depth, camera.FieldOfView, Screen.Height);
        var lift = Vector3.Zero;
        if (pixelsPerMetre > 0f && label.Parent is { } parent)
            lift = parent.InverseTransformDirection(cameraTransform.Up * (_shownLift / pixelsPerMetre));
        label.LocalPosition = _basePosition + lift;
    }

    private Transform LabelTransform => _canvasRoot ?? Transform;
}
