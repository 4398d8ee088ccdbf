namespace Engine.Rendering;

/// <summary>
/// One runtime's switches that trade looks for speed. <see cref="Apply"/> sets them all from a
/// level; a settings menu or a slow machine picks the level.
/// </summary>
public sealed class QualityState
{
    public QualityState() => Apply(QualityLevel.High);

    /// <summary>The level the switches were last set from.</summary>
    public QualityLevel Level { get; private set; }

    /// <summary>Whether shadow-casting lights draw shadows at all.</summary>
    public bool Shadows { get; set; }

    /// <summary>How far from the camera shadows are drawn, in metres.</summary>
    public float ShadowDistance { get; set; }

    /// <summary>Width and height of the shadow map in texels.</summary>
    public int ShadowResolution { get; set; }

    public ShadowFilter ShadowFilter { get; set; }

    /// <summary>
    /// The smallest caster that throws a shadow, as its size across divided by its distance from
    /// the camera: a far bolt's shadow is a few texels nobody sees, yet every caster costs a draw
    /// into the map. Near characters keep every part's shadow.
    /// </summary>
    public float MinShadowCasterViewSize { get; set; }

    public AntiAliasing AntiAliasing { get; set; }

    /// <summary>
    /// Whether surfaces are lit at their vertices, leaving only the sun's shadowed light, the fog
    /// and the colour to each pixel (and no highlight): a software rasterizer spends its time on the
    /// pixels.
    /// </summary>
    public bool VertexLighting { get; set; }

    /// <summary>
    /// The 3D scene's resolution as a share of the window's (the interface is always drawn at
    /// full resolution); below 1 the edge filter scales the scene up. A software rasterizer's
    /// cost follows the pixel count, so this is its strongest lever.
    /// </summary>
    public float RenderScale { get; set; }

    /// <summary>
    /// Whether the window was opened with multisampling, which is fixed until it opens again; none
    /// without a window.
    /// </summary>
    public bool? WindowMultisampled { get; set; }

    /// <summary>
    /// The level wants multisampling where the window has none, or the other way round: until the
    /// next start the edge filter stands in for it, or the unused samples still cost their time.
    /// </summary>
    public bool RestartPending => WindowMultisampled is { } opened && opened != (AntiAliasing == AntiAliasing.Multisample);

    /// <summary>Sets every switch from the level: high is the full look, low what a software rasterizer draws smoothly.</summary>
    public void Apply(QualityLevel level)
    {
        Level = level;
        Shadows = true;
        switch (level)
        {
            case QualityLevel.Low:
                ShadowDistance = 30f;
                ShadowResolution = 1024;
                ShadowFilter = ShadowFilter.Single;
                MinShadowCasterViewSize = 0.06f;
                AntiAliasing = AntiAliasing.QuickEdgeFilter;
                VertexLighting = true;
                RenderScale = 0.75f;
                break;
            case QualityLevel.Medium:
                ShadowDistance = 40f;
                ShadowResolution = 2048;
                ShadowFilter = ShadowFilter.Soft;
                MinShadowCasterViewSize = 0.015f;
                AntiAliasing = AntiAliasing.EdgeFilter;
                VertexLighting = false;
                RenderScale = 1f;
                break;
            default:
                ShadowDistance = 45f;
                ShadowResolution = 2048;
                ShadowFilter = ShadowFilter.Wide;
                MinShadowCasterViewSize = 0f;
                AntiAliasing = AntiAliasing.Multisample;
                VertexLighting = false;
                RenderScale = 1f;
                break;
        }
    }
}
