using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Turns outlines into draw-list triangles.</summary>
internal static class ShapeMesh
{
    /// <summary>Fills a convex polygon as a fan from its first point.</summary>
    public static void FillConvex(InterfaceDrawList drawList, List<Vector2> polygon, Color color)
    {
        if (polygon.Count < 3)
            return;
        var first = drawList.AddVertex(polygon[0], color);
        var previous = drawList.AddVertex(polygon[1], color);
        for (var i = 2; i < polygon.Count; i++)
        {
            var current = drawList.AddVertex(polygon[i], color);
            drawList.AddTriangle(first, previous, current);
            previous = current;
        }
    }

    /// <summary>Fills the fan of an open boundary around a centre point (a sector).</summary>
    public static void FillFan(InterfaceDrawList drawList, Vector2 center, List<Vector2> boundary, Color color)
    {
        if (boundary.Count < 2)
            return;
        var hub = drawList.AddVertex(center, color);
        var previous = drawList.AddVertex(boundary[0], color);
        for (var i = 1; i < boundary.Count; i++)
        {
            var current = drawList.AddVertex(boundary[i], color);
            drawList.AddTriangle(hub, previous, current);
            previous = current;
        }
    }

    /// <summary>Fills the band between two closed outlines with the same number of points.</summary>
    public static void FillRing(InterfaceDrawList drawList, List<Vector2> outer, List<Vector2> inner, Color color) =>
        FillRing(drawList, outer, inner, color, color);

    /// <summary>Fills the band between two closed outlines, its colour blending from the outer outline's to the inner one's.</summary>
    public static void FillRing(InterfaceDrawList drawList, List<Vector2> outer, List<Vector2> inner, Color outerColor, Color innerColor)
    {
        var count = outer.Count;
        if (count < 3 || inner.Count != count)
            return;
        var firstOuter = drawList.AddVertex(outer[0], outerColor);
        var firstInner = drawList.AddVertex(inner[0], innerColor);
        var previousOuter = firstOuter;
        var previousInner = firstInner;
        for (var i = 1; i <= count; i++)
        {
            var currentOuter = i == count ? firstOuter : drawList.AddVertex(outer[i], outerColor);
            var currentInner = i == count ? firstInner : drawList.AddVertex(inner[i], innerColor);
            drawList.AddQuad(previousOuter, currentOuter, currentInner, previousInner);
            previousOuter = currentOuter;
            previousInner = currentInner;
        }
    }
}
