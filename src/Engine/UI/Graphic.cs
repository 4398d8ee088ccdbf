using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Something an interface element draws. Graphics fill the draw list with triangles in their own
/// rectangle's space; the list places them. <see cref="RaycastTarget"/> graphics catch pointers
/// (inside their rectangle, whatever their alpha), which stops them reaching the 3D world.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>A colour multiplied over the whole graphic; selectables fade it between their state colours.</summary>
    public Color TintColor { get; set; } = Color.White;

    public RectTransform RectTransform => GameObject.GetRectTransform();

    /// <summary>Whether a point in the element's own space counts as a hit; the whole rectangle by default.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint, Rect rect) => rect.Contains(localPoint);

    /// <summary>Adds the graphic's triangles, in the element's own space, to the draw list.</summary>
    protected internal abstract void Populate(InterfaceDrawList drawList, Rect rect);
}
