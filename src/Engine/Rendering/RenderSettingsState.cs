namespace Engine.Rendering;

/// <summary>One runtime's scene-wide lighting: ambient light and distance fog. Scene builders set them.</summary>
public sealed class RenderSettingsState
{
    public AmbientMode AmbientMode { get; set; }

    public Color AmbientSkyColor { get; set; }

    public Color AmbientEquatorColor { get; set; }

    public Color AmbientGroundColor { get; set; }

    /// <summary>The ambient colour of <see cref="Rendering.AmbientMode.Flat"/>.</summary>
    public Color AmbientLight { get; set; }

    public float AmbientIntensity { get; set; }

    public bool Fog { get; set; }

    public Color FogColor { get; set; }

    /// <summary>Distance from the camera where linear fog begins.</summary>
    public float FogStartDistance { get; set; }

    /// <summary>Distance from the camera where the fog colour covers everything.</summary>
    public float FogEndDistance { get; set; }

    /// <summary>The directional light used as the sun; none picks the brightest live directional light.</summary>
    public Light? Sun { get; set; }

    public RenderSettingsState() => Reset();

    /// <summary>Back to the defaults: a soft blue-grey trilight ambient and no fog.</summary>
    public void Reset()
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
