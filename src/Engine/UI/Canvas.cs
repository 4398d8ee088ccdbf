using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The root of an interface hierarchy. A screen-space canvas covers the screen: its rect transform
/// is driven so that its rectangle is the screen divided by <see cref="ScaleFactor"/> and its world
/// space is screen pixels (origin bottom-left). A world-space canvas is placed by its transform like
/// any 3D object; its elements are drawn in the plane of its X and Y axes, seen from its back, so
/// it reads correctly when its forward points away from the viewer. Screen-space canvases draw in
/// ascending <see cref="SortingOrder"/> (ties in the order they were enabled); inside a canvas,
/// parents draw before their children and siblings in order. A canvas below another canvas is
/// part of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    public int SortingOrder { get; set; }

    public RectTransform RectTransform => GameObject.GetRectTransform();

    /// <summary>True when no enabled canvas sits above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var ancestor = Transform.Parent; ancestor != null; ancestor = ancestor.Parent)
            {
                var outer = ancestor.GameObject.GetComponent<Canvas>();
                if (outer != null && outer.IsActiveAndEnabled)
                    return false;
            }

            return true;
        }
    }

    /// <summary>Canvas units per screen pixel: the enabled <see cref="CanvasScaler"/>'s factor, or 1.</summary>
    public float ScaleFactor
    {
        get
        {
            if (RenderMode == RenderMode.WorldSpace)
                return 1f;
            var scaler = GetComponent<CanvasScaler>();
            return scaler != null && scaler.Enabled ? scaler.ScaleFactor : 1f;
        }
    }

    /// <summary>Drives a screen-space root's rectangle from the current screen size.</summary>
    internal void UpdatePlacement()
    {
        if (RenderMode != RenderMode.ScreenSpaceOverlay || Transform is not RectTransform rect || !IsRootCanvas)
            return;
        rect.DriveAsScreen(new Vector2(Math.Max(Screen.Width, 1), Math.Max(Screen.Height, 1)), ScaleFactor);
    }

    protected internal override void OnEnable()
    {
        Runtime.Current?.Registry.Add(this);
        UpdatePlacement();
    }

    protected internal override void OnDisable() => Runtime.Current?.Registry.Remove(this);
}
