namespace Engine.Raylib.Rendering;

/// <summary>A piece of a mesh small enough for 16-bit indices: which source vertices it holds and its triangles.</summary>
internal sealed class MeshChunk
{
    public MeshChunk(int[] sourceVertices, ushort[] indices)
    {
        SourceVertices = sourceVertices;
        Indices = indices;
    }

    /// <summary>Index into the mesh's vertex arrays for each chunk vertex.</summary>
    public int[] SourceVertices { get; }

    /// <summary>Chunk-local vertex indices, already in OpenGL's winding.</summary>
    public ushort[] Indices { get; }
}
