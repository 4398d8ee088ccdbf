using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Game.Player.Aim;

/// <summary>
/// The on-screen aim cursor: where shots aim through (<see cref="ScreenPosition"/>, in the same
/// bottom-left-origin screen pixels that <see cref="Camera.ScreenPointToRay"/> takes) and the
/// colour it shows. The cursor image, its rectangle and the enclosing canvas are found on the
/// object (the canvas among its ancestors) when missing. Painting colours the cursor image and the
/// reticle parts below it, so a crosshair made of several images changes colour as one.
/// </summary>
public sealed class AimCursorView : Component
{
    public const float DefaultScreenPositionMultiplier = 0.5f;

    private readonly List<Image> _paintedImages = new();
    private Image? _aimImage;
    private AimCursorFeedbackConfig? _feedbackConfig;
    private RectTransform? _rectTransform;
    private Canvas? _canvas;

    public AimCursorFeedbackConfig? FeedbackConfig => _feedbackConfig;

    /// <summary>
    /// The centre of the cursor's rectangle in screen pixels: a screen-space canvas is laid out in
    /// screen pixels already, a world-space canvas is projected with the main camera. Without a
    /// rectangle, the centre of the screen.
    /// </summary>
    public Vector2 ScreenPosition
    {
        get
        {
            ResolveReferences();
            if (_rectTransform == null)
                return new Vector2(Screen.Width * DefaultScreenPositionMultiplier, Screen.Height * DefaultScreenPositionMultiplier);

            Span<Vector3> corners = stackalloc Vector3[4];
            _rectTransform.GetWorldCorners(corners);
            var center = (corners[0] + corners[2]) * 0.5f;
            var camera = _canvas is { RenderMode: RenderMode.WorldSpace } ? Camera.Main : null;
            if (camera == null)
                return new Vector2(center.X, center.Y);
            var screen = camera.WorldToScreenPoint(center);
            return new Vector2(screen.X, screen.Y);
        }
    }

    public void SetFeedbackConfig(AimCursorFeedbackConfig? feedbackConfig) => _feedbackConfig = feedbackConfig;

    /// <summary>Colours the cursor image and the images below it (found once with the image); nothing without an image.</summary>
    public void SetColor(Color color)
    {
        ResolveReferences();
        for (var i = 0; i < _paintedImages.Count; i++)
            _paintedImages[i].Color = color;
    }

    protected override void Awake() => ResolveReferences();

    private void ResolveReferences()
    {
        if (_aimImage == null)
        {
            _aimImage = GetComponent<Image>();
            if (_aimImage != null)
                _aimImage.GameObject.GetComponentsInChildren(_paintedImages, includeInactive: true);
        }

        _rectTransform ??= Transform as RectTransform;
        _canvas ??= GetComponentInParent<Canvas>(includeInactive: true);
    }
}
