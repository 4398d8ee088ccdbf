namespace Engine.Rendering;

/// <summary>
/// Shared primitive meshes, built once on first use. They are shared by every renderer that uses
/// them: do not edit them in place (build a copy with <see cref="PrimitiveMeshFactory"/> instead).
/// </summary>
public static class Primitives
{
    private static readonly Lazy<Mesh> CubeMesh = new(PrimitiveMeshFactory.CreateBox);
    private static readonly Lazy<Mesh> SphereMesh = new(() => PrimitiveMeshFactory.CreateSphere());
    private static readonly Lazy<Mesh> CylinderMesh = new(() => PrimitiveMeshFactory.CreateCylinder());
    private static readonly Lazy<Mesh> CapsuleMesh = new(() => PrimitiveMeshFactory.CreateCapsule());
    private static readonly Lazy<Mesh> PlaneMesh = new(() => PrimitiveMeshFactory.CreatePlane());
    private static readonly Lazy<Mesh> QuadMesh = new(PrimitiveMeshFactory.CreateQuad);

    /// <summary>A 1x1x1 box centred on the origin.</summary>
    public static Mesh Cube => CubeMesh.Value;

    /// <summary>The same mesh as <see cref="Cube"/>.</summary>
    public static Mesh Box => CubeMesh.Value;

    /// <summary>Radius 0.5, centred on the origin.</summary>
    public static Mesh Sphere => SphereMesh.Value;

    /// <summary>Height 2 along Y, radius 0.5, centred on the origin.</summary>
    public static Mesh Cylinder => CylinderMesh.Value;

    /// <summary>Height 2 along Y including the round ends, radius 0.5, centred on the origin.</summary>
    public static Mesh Capsule => CapsuleMesh.Value;

    /// <summary>10x10 in the XZ plane, facing +Y.</summary>
    public static Mesh Plane => PlaneMesh.Value;

    /// <summary>1x1 in the XY plane, facing -Z (towards a camera looking along +Z).</summary>
    public static Mesh Quad => QuadMesh.Value;
}
