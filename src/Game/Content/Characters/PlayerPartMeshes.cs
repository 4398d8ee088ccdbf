using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Content.Shared;

namespace Game.Content.Characters;

/// <summary>
/// The static geometry of one character part, merged into one mesh per surface so a part costs
/// one draw per material. Shapes are placed in the part's own space (its pivot is the joint) and
/// carry a shade as vertex colour, which the surface's material colour is multiplied by.
/// </summary>
public sealed class PlayerPartMeshes
{
    private static readonly int SurfaceCount = Enum.GetValues<PlayerCharacterSurface>().Length;
    private readonly MeshBuilder?[] _builders = new MeshBuilder?[SurfaceCount];
    private readonly Mesh?[] _meshes = new Mesh?[SurfaceCount];

    public PlayerPartMeshes(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>A box with rounded edges, built at its real size so the rounding keeps its radius.</summary>
    public PlayerPartMeshes Box(PlayerCharacterSurface surface, Vector3 center, Vector3 size, float radius, float shade = 1f,
        float bottomScale = 1f, Vector3 eulerDegrees = default) =>
        Add(surface, RoundedBoxMesh.Create(size, radius, bottomScale), center, eulerDegrees, Vector3.One, shade);

    /// <summary>An ellipsoid with the given full size.</summary>
    public PlayerPartMeshes Ball(PlayerCharacterSurface surface, Vector3 center, Vector3 size, float shade = 1f, Vector3 eulerDegrees = default) =>
        Add(surface, Primitives.Sphere, center, eulerDegrees, size, shade);

    /// <summary>A cylinder along its local Y.</summary>
    public PlayerPartMeshes Cylinder(PlayerCharacterSurface surface, Vector3 center, float radius, float height, float shade = 1f,
        Vector3 eulerDegrees = default) =>
        Add(surface, Primitives.Cylinder, center, eulerDegrees, new Vector3(radius * 2f, height * 0.5f, radius * 2f), shade);

    /// <summary>The merged mesh of a surface, or none when the part has nothing of it.</summary>
    public Mesh? MeshFor(PlayerCharacterSurface surface)
    {
        var index = (int)surface;
        if (_meshes[index] == null && _builders[index] is { } builder)
            _meshes[index] = builder.ToMesh($"{Name} {surface}");
        return _meshes[index];
    }

    private PlayerPartMeshes Add(PlayerCharacterSurface surface, Mesh shape, Vector3 center, Vector3 eulerDegrees, Vector3 scale, float shade)
    {
        var index = (int)surface;
        if (_meshes[index] != null)
            throw new InvalidOperationException($"The {surface} mesh of {Name} is already built.");
        var builder = _builders[index] ??= new MeshBuilder();
        builder.AddMesh(shape, center, Rotations.Euler(eulerDegrees), scale, new Color(shade, shade, shade));
        return this;
    }
}
