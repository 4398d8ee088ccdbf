/*
 * Walks the trail from point 0 to its last point, or to the live head, and sends one ribbon
 * segment to the batch per neighbouring pair. Edge works out the two border positions and the
 * colour at an index, reading positions through Point, which places the head just after the stored
 * points.
 */
using System.Numerics;
using Engine.Effects;

namespace Engine.Raylib.Effects;

/// <summary>
/// Turns a trail's points (and, while it emits, the object's current position as the head) into
/// a ribbon that turns its face to the camera at every point.
/// </summary>
internal static class TrailRibbons
{
    private const float HeadEpsilon = 1e-4f;

    public static void Write(EffectBatch batch, TrailRenderer trail, Vector3 cameraPosition)
    {
        var points = trail.PointCount;
        if (points == 0 || trail.WidthMultiplier <= 0f || trail.AlphaMultiplier <= 0f)
            return;
        var head = trail.Transform.Position;
        // A head lying on the newest point is left out, since it would add a segment without
        // length.
        var withHead = trail.Emitting && Vector3.DistanceSquared(head, trail.GetPosition(points - 1)) > HeadEpsilon * HeadEpsilon;
        var total = points + (withHead ? 1 : 0);
        if (total < 2)
            return;
        var lifetime = Math.Max(trail.Time, 1e-4f);

        Edge(trail, head, withHead, 0, total, cameraPosition, lifetime, out var left, out var rightEdge, out var color);
        for (var i = 1; i < total; i++)
        {
            Edge(trail, head, withHead, i, total, cameraPosition, lifetime, out var nextLeft, out var nextRight, out var nextColor);
            // A segment is skipped only when the top byte is zero at both ends, so one fading to
            // nothing still draws.
            if ((color >> 24) != 0 || (nextColor >> 24) != 0)
                batch.Ribbon(left, rightEdge, color, nextRight, nextLeft, nextColor);
            // Carrying the edge over makes adjoining segments share exact corners, leaving no
            // gaps.
            left = nextLeft;
            rightEdge = nextRight;
            color = nextColor;
        }
    }

    private static void Edge(TrailRenderer trail, Vector3 head, bool withHead, int index, int total, Vector3 cameraPosition, float lifetime,
        out Vector3 left, out Vector3 right, out uint color)
    {
        var position = Point(trail, head, withHead, index);
        // Neighbour indices are clamped, so inner points take their direction across both
        // neighbours and the end points from just one.
        var before = Point(trail, head, withHead, Math.Max(0, index - 1));
        var after = Point(trail, head, withHead, Math.Min(total - 1, index + 1));
        var age = withHead && index == total - 1 ? 0f : trail.GetAge(index);
        var t = Math.Clamp(age / lifetime, 0f, 1f);
        var side = Vector3.Cross(after - before, position - cameraPosition);
        var length = side.Length();
        // When the trail points along the line of sight, the width collapses to zero here instead
        // of dividing by almost nothing.
        side = length > 1e-6f ? side * (trail.WidthAt(t) * 0.5f / length) : Vector3.Zero;
        left = position - side;
        right = position + side;
        color = EffectColor.Pack(trail.ColorAt(t));
    }

    private static Vector3 Point(TrailRenderer trail, Vector3 head, bool withHead, int index) =>
        withHead && index == trail.PointCount ? head : trail.GetPosition(index);
}
