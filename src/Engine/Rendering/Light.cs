using Engine.Core;

namespace Engine.Rendering;

/// <summary>A light source: the sun (directional, shining along the object's forward axis) or a point light.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which a point light has faded to nothing.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Whether the light casts shadows (directional lights only).</summary>
    public bool Shadows { get; set; }

    protected internal override void OnEnable() => Runtime.Current?.Registry.Add(this);

    protected internal override void OnDisable() => Runtime.Current?.Registry.Remove(this);
}
