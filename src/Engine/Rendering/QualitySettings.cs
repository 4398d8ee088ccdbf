namespace Engine.Rendering;

/// <summary>Switches that trade looks for speed; a settings menu or a slow machine turns them down.</summary>
public static class QualitySettings
{
    /// <summary>Whether shadow-casting lights draw shadows at all.</summary>
    public static bool Shadows { get; set; } = true;

    /// <summary>How far from the camera shadows are drawn, in metres.</summary>
    public static float ShadowDistance { get; set; } = 45f;

    /// <summary>Width and height of the shadow map in texels.</summary>
    public static int ShadowResolution { get; set; } = 2048;
}
