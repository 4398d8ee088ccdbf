using System.Numerics;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Per-instance data (model matrix and tint) for instanced draws. Each frame starts empty; a pass
/// appends its instances, uploads that range once and draws from it, so ranges written earlier in
/// the frame are never overwritten while in use.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private float[] _data = new float[VertexLayout.FloatsPerInstance * 1024];
    private uint _buffer;
    private int _gpuCapacity;

    public int Count { get; private set; }

    public void BeginFrame() => Count = 0;

    /// <summary>Adds an instance and returns its index in this frame's buffer.</summary>
    public int Append(in Matrix4x4 model, EngineColor tint)
    {
        var needed = (Count + 1) * VertexLayout.FloatsPerInstance;
        if (needed > _data.Length)
            Array.Resize(ref _data, _data.Length * 2);
        var o = Count * VertexLayout.FloatsPerInstance;
        var d = _data;
        d[o] = model.M11;
        d[o + 1] = model.M12;
        d[o + 2] = model.M13;
        d[o + 3] = model.M14;
        d[o + 4] = model.M21;
        d[o + 5] = model.M22;
        d[o + 6] = model.M23;
        d[o + 7] = model.M24;
        d[o + 8] = model.M31;
        d[o + 9] = model.M32;
        d[o + 10] = model.M33;
        d[o + 11] = model.M34;
        d[o + 12] = model.M41;
        d[o + 13] = model.M42;
        d[o + 14] = model.M43;
        d[o + 15] = model.M44;
        d[o + 16] = tint.R;
        d[o + 17] = tint.G;
        d[o + 18] = tint.B;
        d[o + 19] = tint.A;
        return Count++;
    }

    /// <summary>Sends instances [first, first + count) to the GPU buffer, growing it when needed.</summary>
    public void Upload(int first, int count)
    {
        if (count <= 0)
            return;
        EnsureCapacity(first + count);
        fixed (float* data = _data)
        {
            Rlgl.UpdateVertexBuffer(
                _buffer,
                data + first * VertexLayout.FloatsPerInstance,
                count * VertexLayout.InstanceStride,
                first * VertexLayout.InstanceStride);
        }
    }

    /// <summary>Points the bound vertex array's instance attributes at the instances starting at <paramref name="first"/>.</summary>
    public void BindAttributes(int first)
    {
        Rlgl.EnableVertexBuffer(_buffer);
        var start = first * VertexLayout.InstanceStride;
        for (var row = 0; row < 4; row++)
            Attribute((uint)(VertexLayout.ModelRow0 + row), start + row * 4 * sizeof(float));
        Attribute(VertexLayout.Tint, start + VertexLayout.TintOffset);
    }

    public void Dispose()
    {
        if (_buffer != 0)
            Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
        _gpuCapacity = 0;
    }

    private static void Attribute(uint slot, int offset)
    {
        Rlgl.SetVertexAttribute(slot, 4, Rlgl.FLOAT, false, VertexLayout.InstanceStride, offset);
        Rlgl.EnableVertexAttribute(slot);
        Rlgl.SetVertexAttributeDivisor(slot, 1);
    }

    private void EnsureCapacity(int instances)
    {
        if (instances <= _gpuCapacity)
            return;
        var capacity = Math.Max(1024, _gpuCapacity);
        while (capacity < instances)
            capacity *= 2;
        if (_buffer != 0)
            Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = Rlgl.LoadVertexBuffer(null, capacity * VertexLayout.InstanceStride, true);
        _gpuCapacity = capacity;
    }
}
