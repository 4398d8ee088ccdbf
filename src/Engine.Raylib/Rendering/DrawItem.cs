using System.Numerics;
using Engine.Geometry;
using Engine.Rendering;
using EngineColor = Engine.Rendering.Color;

namespace Engine.Raylib.Rendering;

/// <summary>One renderer's draw this pass: what to draw, where, and how to order it.</summary>
internal struct DrawItem
{
    public GpuMesh Mesh;
    public Material Material;
    public Matrix4x4 Model;
    public EngineColor Tint;
    public bool ReceiveShadows;

    /// <summary>Groups draws sharing material, mesh and shadow receiving next to each other.</summary>
    public long BatchKey;

    /// <summary>Distance along the camera's view axis.</summary>
    public float Depth;

    /// <summary>The renderer's box in world space, for choosing the lights that reach it.</summary>
    public Bounds Bounds;

    public static long MakeBatchKey(int materialId, int meshId, bool receiveShadows) =>
        ((long)materialId << 32) | ((long)(uint)meshId << 1) | (receiveShadows ? 1L : 0L);
}
