namespace Engine.Rendering;

/// <summary>One runtime's switches that trade looks for speed; a settings menu or a slow machine turns them down.</summary>
public sealed class QualityState
{
    /// <summary>Whether shadow-casting lights draw shadows at all.</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>How far from the camera shadows are drawn, in metres.</summary>
    public float ShadowDistance { get; set; } = 45f;

    /// <summary>Width and height of the shadow map in texels.</summary>
    public int ShadowResolution { get; set; } = 2048;
}
