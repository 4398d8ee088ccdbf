using System.Numerics;

namespace Game.UI.GameScene;

/// <summary>
/// Where an edge-of-screen marker stands for a point outside the view: on a frame just inside the
/// screen's edges, along the line from the screen's centre towards the point (mirrored when the
/// point is behind the camera), turned to point that way.
/// </summary>
public static class ScreenEdgeMarkerPlacement
{
    /// <param name="viewportPoint">The point in viewport space (0..1 across the screen, y up) and its depth in front of the camera.</param>
    /// <param name="aspect">The screen's width over its height.</param>
    /// <param name="inset">How far inside the edges the markers stand, as a fraction of the screen's height.</param>
    /// <param name="placement">The marker's viewport position and its angle in degrees, counter-clockwise from pointing up.</param>
    /// <returns>False when the point is on screen and needs no marker.</returns>
    public static bool TryPlace(Vector3 viewportPoint, float aspect, float inset, out (Vector2 Position, float Angle) placement)
    {
        placement = default;
        var offset = new Vector2(viewportPoint.X - 0.5f, viewportPoint.Y - 0.5f);
        var inFront = viewportPoint.Z > 0f;
        if (inFront && MathF.Abs(offset.X) <= 0.5f && MathF.Abs(offset.Y) <= 0.5f)
            return false;
        if (!inFront)
            offset = -offset;

        var scaled = new Vector2(offset.X * aspect, offset.Y);
        if (scaled.LengthSquared() < 1e-8f)
            scaled = new Vector2(0f, -1f);
        var halfWidth = MathF.Max(0.5f * aspect - inset, 0.01f);
        var halfHeight = MathF.Max(0.5f - inset, 0.01f);
        var reach = MathF.Min(MathF.Abs(scaled.X) > 1e-6f ? halfWidth / MathF.Abs(scaled.X) : float.MaxValue,
            MathF.Abs(scaled.Y) > 1e-6f ? halfHeight / MathF.Abs(scaled.Y) : float.MaxValue);
        var edge = scaled * reach;
        var angle = MathF.Atan2(-edge.X, edge.Y) * (180f / MathF.PI);
        placement = (new Vector2(0.5f + edge.X / aspect, 0.5f + edge.Y), angle);
        return true;
    }
}
