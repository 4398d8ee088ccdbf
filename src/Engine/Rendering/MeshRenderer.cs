using Engine.Core;
using Engine.Geometry;

namespace Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    /// <summary>The shared material; none draws with <see cref="Rendering.Material.Default"/>.</summary>
    public Material? Material { get; set; }

    /// <summary>Multiplies the material's base colour for this renderer only; its alpha matters for transparent materials.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>The world-space box around the mesh as currently placed.</summary>
    public Bounds WorldBounds => Mesh == null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transform(Transform.LocalToWorldMatrix);

    protected internal override void OnEnable() => Runtime.Current?.Registry.Add(this);

    protected internal override void OnDisable() => Runtime.Current?.Registry.Remove(this);
}
