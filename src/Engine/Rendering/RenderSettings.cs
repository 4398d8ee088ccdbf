namespace Engine.Rendering;

/// <summary>Scene-wide lighting: ambient light and distance fog. Scene builders set them.</summary>
public static class RenderSettings
{
    public static AmbientMode AmbientMode { get; set; }

    public static Color AmbientSkyColor { get; set; }

    public static Color AmbientEquatorColor { get; set; }

    public static Color AmbientGroundColor { get; set; }

    /// <summary>The ambient colour of <see cref="Rendering.AmbientMode.Flat"/>.</summary>
    public static Color AmbientLight { get; set; }

    public static float AmbientIntensity { get; set; }

    public static bool Fog { get; set; }

    public static Color FogColor { get; set; }

    /// <summary>Distance from the camera where linear fog begins.</summary>
    public static float FogStartDistance { get; set; }

    /// <summary>Distance from the camera where the fog colour covers everything.</summary>
    public static float FogEndDistance { get; set; }

    /// <summary>The directional light used as the sun; none picks the brightest live directional light.</summary>
    public static Light? Sun { get; set; }

    static RenderSettings() => Reset();

    /// <summary>Back to the defaults: a soft blue-grey trilight ambient and no fog.</summary>
    public static void Reset()
    {
        AmbientMode = AmbientMode.Trilight;
        AmbientSkyColor = new Color(0.55f, 0.62f, 0.72f);
        AmbientEquatorColor = new Color(0.42f, 0.42f, 0.42f);
        AmbientGroundColor = new Color(0.22f, 0.2f, 0.18f);
        AmbientLight = new Color(0.4f, 0.4f, 0.4f);
        AmbientIntensity = 1f;
        Fog = false;
        FogColor = new Color(0.6f, 0.68f, 0.78f);
        FogStartDistance = 30f;
        FogEndDistance = 150f;
        Sun = null;
    }
}
