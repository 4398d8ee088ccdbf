/*
 * Forwards each read and write to the RenderSettingsState of the current runtime and keeps no
 * values itself. The runtime is looked up on every access, so after a switch of runtime the same
 * property reaches the new one's settings. A runtime must therefore be current before anything
 * here is used, even for reading.
 */
using Engine.Core;

namespace Engine.Rendering;

/// <summary>The current runtime's scene-wide lighting, for scene builders and the renderer.</summary>
public static class RenderSettings
{
    /// <summary>
    /// Throws when there is no current runtime, so a setting made too early fails at once instead
    /// of being lost.
    /// </summary>
    private static RenderSettingsState State => Runtime.Current?.RenderSettings ?? throw new InvalidOperationException("No runtime is running.");

    public static AmbientMode AmbientMode
    {
        get => State.AmbientMode;
        set => State.AmbientMode = value;
    }

    public static Color AmbientSkyColor
    {
        get => State.AmbientSkyColor;
        set => State.AmbientSkyColor = value;
    }

    public static Color AmbientEquatorColor
    {
        get => State.AmbientEquatorColor;
        set => State.AmbientEquatorColor = value;
    }

    public static Color AmbientGroundColor
    {
        get => State.AmbientGroundColor;
        set => State.AmbientGroundColor = value;
    }

    /// <inheritdoc cref="RenderSettingsState.AmbientLight"/>
    public static Color AmbientLight
    {
        get => State.AmbientLight;
        set => State.AmbientLight = value;
    }

    public static float AmbientIntensity
    {
        get => State.AmbientIntensity;
        set => State.AmbientIntensity = value;
    }

    /// <summary>
    /// Off after a reset, so changing the fog colour or distances has no visible effect until this
    /// is set; switching it leaves those values as they were.
    /// </summary>
    public static bool Fog
    {
        get => State.Fog;
        set => State.Fog = value;
    }

    public static Color FogColor
    {
        get => State.FogColor;
        set => State.FogColor = value;
    }

    /// <inheritdoc cref="RenderSettingsState.FogStartDistance"/>
    public static float FogStartDistance
    {
        get => State.FogStartDistance;
        set => State.FogStartDistance = value;
    }

    /// <inheritdoc cref="RenderSettingsState.FogEndDistance"/>
    public static float FogEndDistance
    {
        get => State.FogEndDistance;
        set => State.FogEndDistance = value;
    }

    /// <inheritdoc cref="RenderSettingsState.Sun"/>
    public static Light? Sun
    {
        get => State.Sun;
        set => State.Sun = value;
    }

    /// <inheritdoc cref="RenderSettingsState.Reset"/>
    public static void Reset() => State.Reset();
}
