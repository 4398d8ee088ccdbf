namespace Engine.Navigation.Building;

/// <summary>
/// What the top of a solid span offers. Where two tops meet within the merge threshold the larger
/// value wins, so a non-walkable source overrides walkable ground at the same height.
/// </summary>
internal enum SpanSurface : byte
{
    /// <summary>Too steep or facing down.</summary>
    Unwalkable = 0,
    Walkable = 1,

    /// <summary>The top of a source marked not walkable.</summary>
    Forbidden = 2,
}
