using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Scenes.Building;

/// <summary>The light and air of a scene: sun, hemisphere ambient, fog and the sky the camera clears to.</summary>
public sealed record SceneLook(
    Color Horizon,
    Color Zenith,
    Color AmbientSky,
    Color AmbientEquator,
    Color AmbientGround,
    Color SunColor,
    float SunIntensity,
    Vector3 SunEuler,
    float FogStart,
    float FogEnd)
{
    public static SceneLook Daylight { get; } = new(
        Horizon: new Color(0.78f, 0.85f, 0.92f),
        Zenith: new Color(0.32f, 0.52f, 0.84f),
        AmbientSky: new Color(0.55f, 0.62f, 0.76f),
        AmbientEquator: new Color(0.44f, 0.45f, 0.47f),
        AmbientGround: new Color(0.27f, 0.24f, 0.21f),
        SunColor: new Color(1f, 0.95f, 0.86f),
        SunIntensity: 1.05f,
        SunEuler: new Vector3(48f, -35f, 0f),
        FogStart: 35f,
        FogEnd: 140f);

    /// <summary>The arena's sunny afternoon: a clear blue sky, a warm sun low enough for long shadows, and a light haze beyond the walls.</summary>
    public static SceneLook Arena { get; } = new(
        Horizon: new Color(0.8f, 0.88f, 0.96f),
        Zenith: new Color(0.28f, 0.5f, 0.88f),
        AmbientSky: new Color(0.6f, 0.68f, 0.82f),
        AmbientEquator: new Color(0.5f, 0.5f, 0.5f),
        AmbientGround: new Color(0.34f, 0.3f, 0.26f),
        SunColor: new Color(1f, 0.93f, 0.8f),
        SunIntensity: 1f,
        SunEuler: new Vector3(42f, 30f, 0f),
        FogStart: 45f,
        FogEnd: 160f);

    /// <summary>Sets the scene's ambient light and fog and puts the sun under the given parent.</summary>
    public Light Apply(Transform parent)
    {
        RenderSettings.Reset();
        RenderSettings.AmbientSkyColor = AmbientSky;
        RenderSettings.AmbientEquatorColor = AmbientEquator;
        RenderSettings.AmbientGroundColor = AmbientGround;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Horizon;
        RenderSettings.FogStartDistance = FogStart;
        RenderSettings.FogEndDistance = FogEnd;

        var sunObject = new GameObject("Sun", parent);
        sunObject.Transform.Rotation = Rotations.Euler(SunEuler);
        var sun = sunObject.AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = SunColor;
        sun.Intensity = SunIntensity;
        sun.Shadows = true;
        return sun;
    }

    /// <summary>Clears the camera to this look's sky.</summary>
    public void ApplySky(Camera camera)
    {
        camera.ClearFlags = CameraClearFlags.Sky;
        camera.ClearColor = Horizon;
        camera.SkyColor = Zenith;
    }
}
