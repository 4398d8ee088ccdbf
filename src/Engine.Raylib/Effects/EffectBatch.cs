using System.Numerics;
using Engine.Raylib.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Effects;

/// <summary>
/// The quads of one blend mode, gathered into a preallocated vertex array and drawn from one
/// dynamic vertex buffer with a fixed quad index buffer: one draw call per
/// <see cref="MaxQuads"/> quads. The caller sets the shader and blend state around it.
/// </summary>
internal sealed unsafe class EffectBatch : IDisposable
{
    /// <summary>Quads per draw: as many as 16-bit indices reach.</summary>
    public const int MaxQuads = VertexLayout.MaxVerticesPerChunk / 4;

    private static readonly Vector2 Uv00 = new(0f, 0f);
    private static readonly Vector2 Uv10 = new(1f, 0f);
    private static readonly Vector2 Uv11 = new(1f, 1f);
    private static readonly Vector2 Uv01 = new(0f, 1f);
    private static readonly Vector2 RibbonEdgeA = new(0.5f, 0f);
    private static readonly Vector2 RibbonEdgeB = new(0.5f, 1f);

    private readonly EffectVertex[] _vertices = new EffectVertex[MaxQuads * 4];
    private readonly uint _vertexArray;
    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;
    private int _quads;

    public EffectBatch()
    {
        var indices = new ushort[MaxQuads * 6];
        for (var q = 0; q < MaxQuads; q++)
        {
            var v = (ushort)(q * 4);
            var i = q * 6;
            indices[i] = v;
            indices[i + 1] = (ushort)(v + 1);
            indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = v;
            indices[i + 4] = (ushort)(v + 2);
            indices[i + 5] = (ushort)(v + 3);
        }

        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        _vertexBuffer = Rlgl.LoadVertexBuffer(null, _vertices.Length * EffectVertex.Stride, true);
        Attribute(VertexLayout.Position, 3, Rlgl.FLOAT, false, 0);
        Attribute(VertexLayout.TexCoord, 2, Rlgl.FLOAT, false, EffectVertex.UvOffset);
        Attribute(VertexLayout.Color, 4, Rlgl.UNSIGNED_BYTE, true, EffectVertex.ColorOffset);
        fixed (ushort* data = indices)
            _indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Quads drawn since <see cref="ResetStats"/>.</summary>
    public int QuadsDrawn { get; private set; }

    public int DrawCalls { get; private set; }

    public void ResetStats()
    {
        QuadsDrawn = 0;
        DrawCalls = 0;
    }

    /// <summary>A sprite quad: corners in order around it, the sprite's uv square on them.</summary>
    public void Sprite(Vector3 a, Vector3 b, Vector3 c, Vector3 d, uint color)
    {
        var v = Reserve();
        _vertices[v] = new EffectVertex(a, Uv00, color);
        _vertices[v + 1] = new EffectVertex(b, Uv10, color);
        _vertices[v + 2] = new EffectVertex(c, Uv11, color);
        _vertices[v + 3] = new EffectVertex(d, Uv01, color);
    }

    /// <summary>A ribbon segment from edge (a0, a1) to edge (b0, b1), soft across and coloured per end.</summary>
    public void Ribbon(Vector3 a0, Vector3 a1, uint colorA, Vector3 b1, Vector3 b0, uint colorB)
    {
        var v = Reserve();
        _vertices[v] = new EffectVertex(a0, RibbonEdgeA, colorA);
        _vertices[v + 1] = new EffectVertex(a1, RibbonEdgeB, colorA);
        _vertices[v + 2] = new EffectVertex(b1, RibbonEdgeB, colorB);
        _vertices[v + 3] = new EffectVertex(b0, RibbonEdgeA, colorB);
    }

    /// <summary>Uploads and draws the quads gathered so far.</summary>
    public void Flush()
    {
        if (_quads == 0)
            return;
        fixed (EffectVertex* data = _vertices)
            Rlgl.UpdateVertexBuffer(_vertexBuffer, data, _quads * 4 * EffectVertex.Stride, 0);
        Rlgl.EnableVertexArray(_vertexArray);
        Rlgl.DrawVertexArrayElements(0, _quads * 6, null);
        Rlgl.DisableVertexArray();
        QuadsDrawn += _quads;
        DrawCalls++;
        _quads = 0;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vertexArray);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
    }

    private static void Attribute(int slot, int components, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute((uint)slot, components, type, normalized, EffectVertex.Stride, offset);
        Rlgl.EnableVertexAttribute((uint)slot);
    }

    private int Reserve()
    {
        if (_quads == MaxQuads)
            Flush();
        return _quads++ * 4;
    }
}
