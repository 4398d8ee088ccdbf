using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Finds the top-most raycast-target graphic under a screen point across the screen-space
/// canvases: higher sorting orders first, and inside a canvas the last-drawn graphic first.
/// Inactive objects, subtrees of groups that do not block raycasts and points outside a mask's
/// rectangle are passed through.
/// </summary>
internal sealed class InterfaceRaycaster
{
    private readonly List<Canvas> _canvases = new();

    public Graphic? Raycast(ComponentRegistry registry, Vector2 screenPoint)
    {
        CanvasOrder.CollectRoots(registry.Get<Canvas>(), RenderMode.ScreenSpaceOverlay, _canvases);
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            _canvases[i].UpdatePlacement();
            var hit = HitTest(_canvases[i].Transform, screenPoint);
            if (hit != null)
                return hit;
        }

        return null;
    }

    private static Graphic? HitTest(Transform transform, Vector2 screenPoint)
    {
        var gameObject = transform.GameObject;
        if (!gameObject.ActiveSelf || !CanvasGroup.OwnBlocksRaycasts(gameObject))
            return null;
        var rect = transform as RectTransform;
        rect?.EnsureLayout();
        if (RectMask2D.On(gameObject) is { } mask && !mask.ScreenRect.Contains(screenPoint))
            return null;
        LayoutGroup.On(gameObject)?.Arrange();
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitTest(transform.GetChild(i), screenPoint);
            if (hit != null)
                return hit;
        }

        if (rect == null)
            return null;
        var components = gameObject.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic)
                continue;
            if (rect.ScreenPointToLocalPoint(screenPoint, out var local) && graphic.IsRaycastLocationValid(local, rect.Rect))
                return graphic;
        }

        return null;
    }
}
