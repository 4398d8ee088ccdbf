using System.Numerics;

namespace Engine.Navigation.Building;

/// <summary>
/// One piece of level geometry fed to the baker: a solid box or a triangle mesh placed by a
/// local-to-world matrix. A walkable source offers its upward faces (within the slope limit) to
/// the agents; a non-walkable one blocks and is never stood on.
/// </summary>
public readonly struct NavMeshBuildSource
{
    private NavMeshBuildSource(NavMeshBuildSourceShape shape, Matrix4x4 transform, Vector3 size, Vector3[]? vertices, int[]? indices, bool walkable)
    {
        Shape = shape;
        Transform = transform;
        Size = size;
        Vertices = vertices;
        Indices = indices;
        Walkable = walkable;
    }

    public NavMeshBuildSourceShape Shape { get; }

    /// <summary>Local to world, as <see cref="Engine.Core.Transform.LocalToWorldMatrix"/> gives it.</summary>
    public Matrix4x4 Transform { get; }

    /// <summary>Edge lengths of a box in its local space.</summary>
    public Vector3 Size { get; }

    /// <summary>Local-space vertices of a mesh.</summary>
    public Vector3[]? Vertices { get; }

    /// <summary>Three vertex indices per triangle of a mesh.</summary>
    public int[]? Indices { get; }

    public bool Walkable { get; }

    public static NavMeshBuildSource Box(Matrix4x4 transform, Vector3 size, bool walkable = true) =>
        new(NavMeshBuildSourceShape.Box, transform, size, null, null, walkable);

    /// <summary>An axis-aligned box given by its world centre and size.</summary>
    public static NavMeshBuildSource Box(Vector3 center, Vector3 size, bool walkable = true) =>
        Box(Matrix4x4.CreateTranslation(center), size, walkable);

    public static NavMeshBuildSource Mesh(Matrix4x4 transform, Vector3[] vertices, int[] indices, bool walkable = true)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException("Mesh indices come in threes.", nameof(indices));
        return new NavMeshBuildSource(NavMeshBuildSourceShape.Mesh, transform, Vector3.Zero, vertices, indices, walkable);
    }
}
