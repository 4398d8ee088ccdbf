namespace Engine.Raylib.Rendering;

/// <summary>One uploaded piece of a mesh: its vertex array, vertex buffer, index buffer and index count.</summary>
internal readonly record struct GpuMeshChunk(uint VertexArray, uint VertexBuffer, uint IndexBuffer, int IndexCount);
