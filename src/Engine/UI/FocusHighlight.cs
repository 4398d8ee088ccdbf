using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The frame drawn around the gamepad's focused selectable: a bright rounded outline a little larger
/// than the element, pulsing gently so that it reads on dark and light panels alike. It lives as the
/// last child of the scope's root, so it draws over the window's contents, and never catches the pointer.
/// </summary>
internal sealed class FocusHighlight
{
    private const float Margin = 8f;
    private const float Thickness = 7f;
    private const float PulseSpeed = 5f;
    private const float PulseDepth = 0.2f;

    private readonly Transform _root;
    private Image? _frame;

    public FocusHighlight(Transform root) => _root = root;

    public Color Color { get; set; }

    public bool IsShown => _frame is { IsDestroyed: false, GameObject.ActiveSelf: true };

    /// <summary>Shows the frame around the target, where it is this frame.</summary>
    public void Show(Selectable target)
    {
        var frame = _frame is { IsDestroyed: false } ? _frame : Create();
        var transform = frame.RectTransform;
        if (!frame.GameObject.ActiveSelf)
        {
            frame.GameObject.SetActive(true);
            transform.SetAsLastSibling();
        }

        var bounds = target.GameObject.GetRectTransform().WorldBounds;
        var lower = _root.InverseTransformPoint(new Vector3(bounds.Min, 0f));
        var upper = _root.InverseTransformPoint(new Vector3(bounds.Max, 0f));
        var size = new Vector2(MathF.Abs(upper.X - lower.X), MathF.Abs(upper.Y - lower.Y)) + new Vector2(2f * Margin);
        transform.LocalPosition = (lower + upper) * 0.5f;
        if (transform.SizeDelta != size)
            transform.SizeDelta = size;
        frame.CornerRadius = (target.TargetGraphic as Image)?.CornerRadius + Margin ?? Margin;
        var pulse = 1f - PulseDepth * 0.5f * (1f + MathF.Sin((float)((Runtime.Current?.Time.UnscaledTime ?? 0d) * PulseSpeed % (2d * Math.PI))));
        frame.OutlineColor = Color.WithAlpha(Color.A * pulse);
    }

    public void Hide()
    {
        if (_frame is { IsDestroyed: false } frame && frame.GameObject.ActiveSelf)
            frame.GameObject.SetActive(false);
    }

    private Image Create()
    {
        var frame = UiObject.Create<Image>("Focus Highlight", _root);
        frame.RaycastTarget = false;
        frame.Color = Color.Clear;
        frame.OutlineWidth = Thickness;
        var rect = frame.RectTransform;
        rect.AnchorMin = new Vector2(0.5f);
        rect.AnchorMax = new Vector2(0.5f);
        _frame = frame;
        return frame;
    }
}
