namespace Engine.UI;

public enum FillMethod
{
    /// <summary>Grows from the left or right edge (<see cref="OriginHorizontal"/>).</summary>
    Horizontal,

    /// <summary>Grows from the bottom or top edge (<see cref="OriginVertical"/>).</summary>
    Vertical,

    /// <summary>Sweeps around the centre from an edge's midpoint (<see cref="Origin360"/>).</summary>
    Radial360,
}
