using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Clips the element's children to its rectangle on the screen: what lies outside is neither drawn
/// nor hit by pointers, as a scroll view's viewport needs. Screen-space canvases only; the clip is
/// the axis-aligned bounds of the element's corners.
/// </summary>
public sealed class RectMask2D : Component
{
    /// <summary>The element's bounds in screen pixels (origin bottom-left).</summary>
    public Rect ScreenRect => GameObject.GetRectTransform().WorldBounds;

    /// <summary>The enabled mask on the object, or none.</summary>
    internal static RectMask2D? On(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is RectMask2D { Enabled: true } mask)
                return mask;
        }

        return null;
    }
}
