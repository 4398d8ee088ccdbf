/*
 * Checks that MeshChunker.Split cuts an index list into chunks small enough for a vertex limit
 * without losing or reordering triangles. Each chunk carries its own indices plus SourceVertices,
 * which maps a chunk vertex back to the mesh, and the tests go through that map to compare with
 * the input.
 */
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

public class MeshChunkerTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(50)]
    [InlineData(65536)]
    public void ChunksStayWithinTheVertexLimitAndTogetherHoldEveryTriangleInOrder(int limit)
    {
        var mesh = PrimitiveMeshFactory.CreatePlane(10f, 20);

        var chunks = MeshChunker.Split(mesh.VertexCount, mesh.Triangles, limit, out var dropped);

        Assert.Equal(0, dropped);
        var rebuilt = new List<int>();
        foreach (var chunk in chunks)
        {
            // At limit 3 this range is 3 to 3, so each chunk holds a single triangle's corners.
            Assert.InRange(chunk.SourceVertices.Length, 3, limit);
            Assert.Equal(chunk.SourceVertices.Length, chunk.SourceVertices.Distinct().Count());
            for (var i = 0; i < chunk.Indices.Length; i += 3)
            {
                // Uploaded triangles have their last two corners swapped for OpenGL's winding.
                rebuilt.Add(chunk.SourceVertices[chunk.Indices[i]]);
                // Reading corners 0, 2, 1 undoes the swap, so the rebuilt list can equal the
                // source exactly.
                rebuilt.Add(chunk.SourceVertices[chunk.Indices[i + 2]]);
                rebuilt.Add(chunk.SourceVertices[chunk.Indices[i + 1]]);
            }
        }

        Assert.Equal(mesh.Triangles, rebuilt);
    }

    [Fact]
    public void AMeshTooLargeFor16BitIndicesIsSplit()
    {
        var mesh = PrimitiveMeshFactory.CreatePlane(100f, 270);

        var chunks = MeshChunker.Split(mesh.VertexCount, mesh.Triangles, ushort.MaxValue + 1, out _);

        Assert.True(mesh.VertexCount > ushort.MaxValue + 1);
        Assert.Equal(2, chunks.Count);
        Assert.Equal(mesh.Triangles.Length, chunks.Sum(c => c.Indices.Length));
    }

    [Fact]
    public void TrianglesNamingMissingVerticesAreDroppedAndCounted()
    {
        // With four vertices, (0, 2, 7) and (-1, 1, 2) fall outside 0 to 3, which leaves two
        // triangles, or six indices.
        var chunks = MeshChunker.Split(4, [0, 1, 2, 0, 2, 7, -1, 1, 2, 1, 2, 3], 100, out var dropped);

        Assert.Equal(2, dropped);
        var chunk = Assert.Single(chunks);
        Assert.Equal(6, chunk.Indices.Length);
    }
}
