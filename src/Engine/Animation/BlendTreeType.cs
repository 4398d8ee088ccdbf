namespace Engine.Animation;

/// <summary>How a <see cref="BlendTree"/> turns its parameters into child weights.</summary>
public enum BlendTreeType
{
    /// <summary>One parameter; the two children whose thresholds bracket it share the weight linearly.</summary>
    Simple1D,

    /// <summary>
    /// Two parameters as a direction; children sit at distinct directions (and optionally one at the
    /// centre). The two directions either side of the input share it by barycentric weights.
    /// </summary>
    SimpleDirectional2D,

    /// <summary>Two parameters; children anywhere in the plane, weighted by gradient bands.</summary>
    FreeformCartesian2D,
}
