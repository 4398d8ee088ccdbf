using Engine.Core;

namespace Engine.Rendering;

/// <summary>The current runtime's quality switches, for game code and the renderer.</summary>
public static class QualitySettings
{
    private static QualityState State => Runtime.Current?.Quality ?? throw new InvalidOperationException("No runtime is running.");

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
}
