using System.Numerics;

namespace Engine.UI;

/// <summary>The outline of a rectangle with rounded corners as a convex polygon, counter-clockwise (+Y up).</summary>
internal static class RoundedRectShape
{
    private const int MaxSegmentsPerCorner = 10;

    /// <summary>Arc segments per corner for a radius in canvas units; 0 for square corners.</summary>
    public static int SegmentsFor(float radius) =>
        radius <= 0f ? 0 : Math.Clamp((int)MathF.Ceiling(radius / 4f), 2, MaxSegmentsPerCorner);

    /// <summary>
    /// Replaces <paramref name="points"/> with the outline: (segments + 1) points per corner starting
    /// at the lower-left corner. A zero radius with segments repeats each corner point, so that two
    /// outlines made with the same segment count pair up point by point.
    /// </summary>
    public static void Build(List<Vector2> points, Rect rect, float radius, int segments)
    {
        points.Clear();
        AddCorner(points, new Vector2(rect.X + radius, rect.Y + radius), radius, MathF.PI, segments);
        AddCorner(points, new Vector2(rect.XMax - radius, rect.Y + radius), radius, MathF.PI * 1.5f, segments);
        AddCorner(points, new Vector2(rect.XMax - radius, rect.YMax - radius), radius, 0f, segments);
        AddCorner(points, new Vector2(rect.X + radius, rect.YMax - radius), radius, MathF.PI * 0.5f, segments);
    }

    private static void AddCorner(List<Vector2> points, Vector2 center, float radius, float startAngle, int segments)
    {
        for (var i = 0; i <= segments; i++)
        {
            var angle = startAngle + MathF.PI * 0.5f * (segments == 0 ? 0f : (float)i / segments);
            points.Add(center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
    }
}
