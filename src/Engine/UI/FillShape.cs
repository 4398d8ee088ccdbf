using System.Numerics;

namespace Engine.UI;

/// <summary>Cuts the filled part out of a convex, counter-clockwise image outline.</summary>
internal static class FillShape
{
    private const float Epsilon = 1e-5f;

    /// <summary>
    /// Keeps the part of the polygon on one side of a line across one axis: below the limit when
    /// <paramref name="keepBelow"/>, else above it. The result is convex and counter-clockwise.
    /// </summary>
    public static void ClipLinear(List<Vector2> polygon, int axis, float limit, bool keepBelow, List<Vector2> result)
    {
        result.Clear();
        var count = polygon.Count;
        for (var i = 0; i < count; i++)
        {
            var current = polygon[i];
            var next = polygon[(i + 1) % count];
            var currentInside = Inside(current, axis, limit, keepBelow);
            var nextInside = Inside(next, axis, limit, keepBelow);
            if (currentInside)
                result.Add(current);
            if (currentInside != nextInside)
            {
                var a = Component(current, axis);
                var b = Component(next, axis);
                result.Add(Vector2.Lerp(current, next, (limit - a) / (b - a)));
            }
        }
    }

    /// <summary>
    /// The boundary of the sector swept around the centre from the origin's edge midpoint by
    /// <paramref name="amount"/> of a full turn: the start point on the outline, the outline's corners
    /// inside the sweep in sweep order, and the end point. Angles are measured in the rectangle's
    /// normalized space (like a square stretched to the rectangle), so an eighth of a turn always
    /// reaches a corner. The sector is the fan of these points around the centre.
    /// </summary>
    public static void Radial(List<Vector2> polygon, Rect rect, Origin360 origin, bool clockwise, float amount, List<Vector2> boundary)
    {
        boundary.Clear();
        if (amount <= 0f || polygon.Count < 3)
            return;
        var center = rect.Center;
        var half = rect.Size * 0.5f;
        var sweep = MathF.Min(amount, 1f) * MathF.Tau;
        var direction = clockwise ? -1f : 1f;
        var start = StartAngle(origin);

        var first = 0;
        var firstOffset = float.MaxValue;
        for (var i = 0; i < polygon.Count; i++)
        {
            var offset = Offset(Normalize(polygon[i], center, half), start, direction);
            if (offset < firstOffset)
            {
                firstOffset = offset;
                first = i;
            }
        }

        boundary.Add(PointOnOutline(polygon, center, half, start));
        var step = clockwise ? -1 : 1;
        for (var j = 0; j < polygon.Count; j++)
        {
            var index = ((first + step * j) % polygon.Count + polygon.Count) % polygon.Count;
            var offset = Offset(Normalize(polygon[index], center, half), start, direction);
            if (offset >= sweep - Epsilon)
                break;
            if (offset > Epsilon)
                boundary.Add(polygon[index]);
        }

        boundary.Add(PointOnOutline(polygon, center, half, start + direction * sweep));
    }

    private static float StartAngle(Origin360 origin) => origin switch
    {
        Origin360.Bottom => MathF.PI * 1.5f,
        Origin360.Right => 0f,
        Origin360.Top => MathF.PI * 0.5f,
        _ => MathF.PI,
    };

    /// <summary>How far the point's angle lies from the start in the sweep direction, 0..2π.</summary>
    private static float Offset(Vector2 normalized, float start, float direction)
    {
        var offset = direction * (MathF.Atan2(normalized.Y, normalized.X) - start) % MathF.Tau;
        return offset < 0f ? offset + MathF.Tau : offset;
    }

    private static Vector2 Normalize(Vector2 point, Vector2 center, Vector2 half) => (point - center) / half;

    /// <summary>Where the ray from the centre at the angle (normalized space) leaves the outline.</summary>
    private static Vector2 PointOnOutline(List<Vector2> polygon, Vector2 center, Vector2 half, float angle)
    {
        var ray = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var best = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = Normalize(polygon[i], center, half);
            var edge = Normalize(polygon[(i + 1) % polygon.Count], center, half) - a;
            var denominator = Cross(ray, edge);
            if (MathF.Abs(denominator) < 1e-9f)
                continue;
            var distance = Cross(a, edge) / denominator;
            var along = Cross(a, ray) / denominator;
            if (distance > best && along >= -Epsilon && along <= 1f + Epsilon)
                best = distance;
        }

        return center + ray * best * half;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static float Component(Vector2 point, int axis) => axis == 0 ? point.X : point.Y;

    private static bool Inside(Vector2 point, int axis, float limit, bool keepBelow) =>
        keepBelow ? Component(point, axis) <= limit : Component(point, axis) >= limit;
}
