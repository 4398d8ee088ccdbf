namespace Engine.Rendering;

/// <summary>How a lit pixel reads the sun's shadow map.</summary>
public enum ShadowFilter
{
    /// <summary>One depth-compared sample, bilinearly blended by the texture unit: hard-ish but grounded.</summary>
    Single,

    /// <summary>Four depth-compared samples half a texel apart: a soft edge for a quarter of the wide filter's reads.</summary>
    Soft,

    /// <summary>A 4x4 box of texel reads moved by the sub-texel position: the softest, stable edges.</summary>
    Wide,
}
