using System.Numerics;

namespace Engine.Navigation.Regions;

/// <summary>
/// A stretch of shared edge through which one region opens into another: its two ends on the
/// ground plane (x, z), named left and right as seen when crossing, each with the span just
/// across the edge. The ends are nudged a hair across the edge so that they lie in those spans.
/// </summary>
internal struct RegionPortal
{
    public int To;
    public Vector2 Left;
    public Vector2 Right;
    public int LeftSpan;
    public int RightSpan;
}
