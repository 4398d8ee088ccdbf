namespace Engine.Raylib.Rendering;

/// <summary>
/// Attribute slots and strides shared by the vertex buffers and the shaders: an interleaved
/// vertex (position, uv, normal, colour) and a per-instance record (the four rows of the model
/// matrix and the tint).
/// </summary>
internal static class VertexLayout
{
    public const int Position = 0;
    public const int TexCoord = 1;
    public const int Normal = 2;
    public const int Color = 3;
    public const int ModelRow0 = 6;
    public const int Tint = 10;

    public const int FloatsPerVertex = 12;
    public const int VertexStride = FloatsPerVertex * sizeof(float);
    public const int PositionOffset = 0;
    public const int TexCoordOffset = 3 * sizeof(float);
    public const int NormalOffset = 5 * sizeof(float);
    public const int ColorOffset = 8 * sizeof(float);

    public const int FloatsPerInstance = 20;
    public const int InstanceStride = FloatsPerInstance * sizeof(float);
    public const int TintOffset = 16 * sizeof(float);

    /// <summary>Most vertices one draw can address with 16-bit indices.</summary>
    public const int MaxVerticesPerChunk = ushort.MaxValue + 1;
}
