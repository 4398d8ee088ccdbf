namespace Engine.Rendering;

/// <summary>
/// How a surface is shaded: a base colour, an emitted colour, and whether it ignores light or is
/// see-through. One material is shared by many renderers; per-object colour changes go through
/// <see cref="MeshRenderer.Tint"/> instead of a copy of the material.
/// </summary>
public sealed class Material
{
    private static int _nextId;

    public Material(string name = "Material")
    {
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
    }

    public Material(string name, Color baseColor)
        : this(name)
    {
        BaseColor = baseColor;
    }

    /// <summary>The material renderers without one fall back to: plain light grey.</summary>
    public static Material Default { get; } = new("Default", new Color(0.8f, 0.8f, 0.8f));

    public string Name { get; set; }

    /// <summary>The surface colour; its alpha is the opacity of transparent materials.</summary>
    public Color BaseColor { get; set; } = Color.White;

    /// <summary>Light the surface gives off by itself, added after lighting and not shadowed.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>Shows the base colour as it is, without light, shadow or ambient.</summary>
    public bool Unlit { get; set; }

    /// <summary>Blends over what is behind it by alpha; drawn after opaque surfaces, far to near.</summary>
    public bool Transparent { get; set; }

    internal int Id { get; }

    public override string ToString() => $"Material {Name}";
}
