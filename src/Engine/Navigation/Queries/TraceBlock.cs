namespace Engine.Navigation.Queries;

/// <summary>Which kind of cell edge stopped a trace.</summary>
[Flags]
internal enum TraceBlock
{
    None = 0,

    /// <summary>An edge crossed while moving along X (the edge runs along Z).</summary>
    AlongX = 1,

    /// <summary>An edge crossed while moving along Z.</summary>
    AlongZ = 2,
}
