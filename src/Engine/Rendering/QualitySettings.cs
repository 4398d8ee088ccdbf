using Engine.Core;

namespace Engine.Rendering;

/// <summary>The current runtime's quality switches, for game code and the renderer.</summary>
public static class QualitySettings
{
    private static QualityState State => Runtime.Current?.Quality ?? throw new InvalidOperationException("No runtime is running.");

    /// <inheritdoc cref="QualityState.Level"/>
    public static QualityLevel Level => State.Level;

    /// <inheritdoc cref="QualityState.Shadows"/>
    public static bool Shadows
    {
        get => State.Shadows;
        set => State.Shadows = value;
    }

    /// <inheritdoc cref="QualityState.ShadowDistance"/>
    public static float ShadowDistance
    {
        get => State.ShadowDistance;
        set => State.ShadowDistance = value;
    }

    /// <inheritdoc cref="QualityState.ShadowResolution"/>
    public static int ShadowResolution
    {
        get => State.ShadowResolution;
        set => State.ShadowResolution = value;
    }

    /// <inheritdoc cref="QualityState.ShadowFilter"/>
    public static ShadowFilter ShadowFilter => State.ShadowFilter;

    /// <inheritdoc cref="QualityState.MinShadowCasterViewSize"/>
    public static float MinShadowCasterViewSize => State.MinShadowCasterViewSize;

    /// <inheritdoc cref="QualityState.AntiAliasing"/>
    public static AntiAliasing AntiAliasing => State.AntiAliasing;

    /// <inheritdoc cref="QualityState.RestartPending"/>
    public static bool RestartPending => State.RestartPending;

    /// <inheritdoc cref="QualityState.Apply"/>
    public static void SetLevel(QualityLevel level) => State.Apply(level);
}
