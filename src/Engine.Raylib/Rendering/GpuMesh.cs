/*
 * Turns an engine mesh into vertex arrays and buffers and draws them instanced. Upload has the
 * mesh split into chunks small enough for 16-bit indices, and UploadChunk interleaves and sends
 * each one. Draw then walks the same chunks, taking per-instance data from an InstanceBuffer whose
 * range must already be uploaded. The GL objects belong to this instance until Dispose, and
 * GpuMeshCache uses the version and last-used frame to decide when to replace or evict it.
 */
using System.Buffers;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>A mesh uploaded to the GPU as one or more 16-bit chunks, and the version it was uploaded from.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly List<GpuMeshChunk> _chunks = new();

    private GpuMesh(int version)
    {
        Version = version;
    }

    public int Version { get; }

    public int LastUsedFrame { get; set; }

    public int TriangleCount { get; private set; }

    public static GpuMesh Upload(Mesh mesh, out int droppedTriangles)
    {
        var gpu = new GpuMesh(mesh.Version);
        var chunks = MeshChunker.Split(mesh.VertexCount, mesh.Triangles, VertexLayout.MaxVerticesPerChunk, out droppedTriangles);
        foreach (var chunk in chunks)
        {
            gpu._chunks.Add(UploadChunk(mesh, chunk));
            // Three indices make a triangle, so this is the total for one instance; Draw does not
            // multiply it by the instance count.
            gpu.TriangleCount += chunk.Indices.Length / 3;
        }

        return gpu;
    }

    /// <summary>Draws <paramref name="count"/> instances starting at <paramref name="firstInstance"/>; returns the draw calls made.</summary>
    public int Draw(InstanceBuffer instances, int firstInstance, int count)
    {
        foreach (var chunk in _chunks)
        {
            Rlgl.EnableVertexArray(chunk.VertexArray);
            // Attribute pointers are stored in the bound vertex array, so they are set again for
            // each chunk, after it is enabled. The first instance is chosen by their byte offset,
            // as the draw call itself takes only a count.
            instances.BindAttributes(firstInstance);
            Rlgl.DrawVertexArrayElementsInstanced(0, chunk.IndexCount, null, count);
        }

        return _chunks.Count;
    }

    public void Dispose()
    {
        foreach (var chunk in _chunks)
        {
            Rlgl.UnloadVertexArray(chunk.VertexArray);
            Rlgl.UnloadVertexBuffer(chunk.VertexBuffer);
            Rlgl.UnloadVertexBuffer(chunk.IndexBuffer);
        }

        // Emptying the list makes a second Dispose harmless and keeps Draw from using deleted
        // objects.
        _chunks.Clear();
    }

    private static GpuMeshChunk UploadChunk(Mesh mesh, MeshChunk chunk)
    {
        var floats = chunk.SourceVertices.Length * VertexLayout.FloatsPerVertex;
        // A rented array may be longer than asked for and hold old values, so the upload size
        // comes from floats, not from the array's length.
        var vertices = ArrayPool<float>.Shared.Rent(floats);
        Interleave(mesh, chunk.SourceVertices, vertices);
        var vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        uint vertexBuffer;
        fixed (float* data = vertices)
            vertexBuffer = Rlgl.LoadVertexBuffer(data, floats * sizeof(float), false);
        // The GL has copied the data by the time the load returns, so the array can go back to the
        // pool.
        ArrayPool<float>.Shared.Return(vertices);
        // Each attribute pointer captures the vertex buffer bound at this moment, so these calls
        // must follow its load.
        Attribute(VertexLayout.Position, 3, VertexLayout.PositionOffset);
        Attribute(VertexLayout.TexCoord, 2, VertexLayout.TexCoordOffset);
        Attribute(VertexLayout.Normal, 3, VertexLayout.NormalOffset);
        Attribute(VertexLayout.Color, 4, VertexLayout.ColorOffset);
        uint indexBuffer;
        fixed (ushort* indices = chunk.Indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(indices, chunk.Indices.Length * sizeof(ushort), false);
        // The index buffer binding is part of the vertex array's state; unbinding the array first
        // keeps later buffer work from changing it.
        Rlgl.DisableVertexArray();
        return new GpuMeshChunk(vertexArray, vertexBuffer, indexBuffer, chunk.Indices.Length);
    }

    private static void Attribute(uint slot, int components, int offset)
    {
        Rlgl.SetVertexAttribute(slot, components, Rlgl.FLOAT, false, VertexLayout.VertexStride, offset);
        Rlgl.EnableVertexAttribute(slot);
    }

    /// <summary>Writes every float of the chunk's vertices into <paramref name="data"/>, a reused buffer, in the interleaved layout.</summary>
    private static void Interleave(Mesh mesh, int[] sourceVertices, float[] data)
    {
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        for (var i = 0; i < sourceVertices.Length; i++)
        {
            // Here i counts vertices within the chunk and v is the index in the source mesh: with
            // sources {7, 2}, i = 1 reads mesh vertex 2 and writes the second slot.
            var v = sourceVertices[i];
            var o = i * VertexLayout.FloatsPerVertex;
            data[o] = positions[v].X;
            data[o + 1] = positions[v].Y;
            data[o + 2] = positions[v].Z;
            var texCoord = v < uv.Length ? uv[v] : System.Numerics.Vector2.Zero;
            data[o + 3] = texCoord.X;
            data[o + 4] = texCoord.Y;

            var normal = v < normals.Length ? normals[v] : System.Numerics.Vector3.UnitY;
            data[o + 5] = normal.X;
            data[o + 6] = normal.Y;
            data[o + 7] = normal.Z;
            // Missing colours become white, which leaves the instance tint unchanged when the lit
            // shader multiplies the two.
            var color = colors != null && v < colors.Length ? colors[v] : Color.White;
            data[o + 8] = color.R;
            data[o + 9] = color.G;
            data[o + 10] = color.B;
            data[o + 11] = color.A;
        }
    }
}
