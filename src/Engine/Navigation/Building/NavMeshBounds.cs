/*
 * Describes a box by centre and size and derives its two corners on each read.
 */
using System.Numerics;

namespace Engine.Navigation;

/// <summary>An axis-aligned world box: the volume a navigation mesh is baked in.</summary>
public readonly struct NavMeshBounds
{
    public NavMeshBounds(Vector3 center, Vector3 size)
    {
        Center = center;
        // Keeps Min at or below Max on each axis, so FromMinMax gives the same box with its
        // corners swapped.
        Size = Vector3.Abs(size);
    }

    public Vector3 Center { get; }

    public Vector3 Size { get; }

    public Vector3 Min => Center - Size * 0.5f;

    public Vector3 Max => Center + Size * 0.5f;

    public static NavMeshBounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public override string ToString() => $"Bounds(center {Center}, size {Size})";
}
