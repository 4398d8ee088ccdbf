/*
 * Walks the triangles once and fills the current chunk greedily, closing it when the next triangle
 * could push it over the vertex limit. A lookup array maps each source vertex to its index in the
 * open chunk, with -1 for absent; Local fills it and Close resets it. Vertices shared across a cut
 * are repeated in both chunks.
 */
using System.Buffers;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Cuts a triangle list into chunks that each use at most a given number of distinct vertices, so
/// large meshes draw with 16-bit indices. Triangles that name a missing vertex are dropped and counted.
/// </summary>
internal static class MeshChunker
{
    public static List<MeshChunk> Split(int vertexCount, int[] triangles, int maxVerticesPerChunk, out int droppedTriangles)
    {
        if (maxVerticesPerChunk < 3)
            throw new ArgumentOutOfRangeException(nameof(maxVerticesPerChunk), maxVerticesPerChunk, "A chunk must hold a triangle.");
        var chunks = new List<MeshChunk>(1);
        var localIndex = ArrayPool<int>.Shared.Rent(vertexCount);
        // Rented arrays may be longer than asked for and hold old values, so the part in use is
        // set to "absent" first.
        Array.Fill(localIndex, -1, 0, vertexCount);
        var sourceVertices = new List<int>(Math.Min(vertexCount, maxVerticesPerChunk));
        var indices = new List<ushort>(triangles.Length - triangles.Length % 3);
        Span<ushort> corner = stackalloc ushort[3];
        droppedTriangles = 0;

        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var a = triangles[t];
            var b = triangles[t + 1];
            var c = triangles[t + 2];
            if ((uint)a >= (uint)vertexCount || (uint)b >= (uint)vertexCount || (uint)c >= (uint)vertexCount)
            {
                droppedTriangles++;
                continue;
            }

            // With a limit of 4, (0,1,2) and (2,1,3) fill a chunk; (3,4,5) would add 2, so it
            // opens a new one where vertex 3 becomes 0. A new vertex named twice counts twice,
            // which can only close early.
            var added = (localIndex[a] < 0 ? 1 : 0) + (localIndex[b] < 0 ? 1 : 0) + (localIndex[c] < 0 ? 1 : 0);
            if (sourceVertices.Count + added > maxVerticesPerChunk)
                Close();

            GlSpace.WriteTriangle(corner, Local(a), Local(b), Local(c));
            indices.Add(corner[0]);
            indices.Add(corner[1]);
            indices.Add(corner[2]);
        }

        Close();
        ArrayPool<int>.Shared.Return(localIndex);
        return chunks;

        int Local(int vertex)
        {
            if (localIndex[vertex] < 0)
            {
                localIndex[vertex] = sourceVertices.Count;
                sourceVertices.Add(vertex);
            }

            return localIndex[vertex];
        }

        void Close()
        {
            if (indices.Count == 0)
                return;
            chunks.Add(new MeshChunk([.. sourceVertices], [.. indices]));
            // Undoes just the entries this chunk set, so closing costs its own vertices and not
            // the whole mesh.
            foreach (var vertex in sourceVertices)
                localIndex[vertex] = -1;
            sourceVertices.Clear();
            indices.Clear();
        }
    }
}
