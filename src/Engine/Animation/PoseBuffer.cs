/*
 * Keeps positions, rotations and scales in parallel arrays, so one index means the same part in
 * each.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>Local placements of an animator's parts, allocated once per animator and reused every update.</summary>
internal sealed class PoseBuffer
{
    public PoseBuffer(int parts)
    {
        Positions = new Vector3[parts];
        Rotations = new Quaternion[parts];
        Scales = new Vector3[parts];
        // Zeroed arrays would hold quaternions that are no rotation and scales that collapse the
        // part.
        Array.Fill(Rotations, Quaternion.Identity);
        Array.Fill(Scales, Vector3.One);
    }

    public Vector3[] Positions { get; }

    public Quaternion[] Rotations { get; }

    public Vector3[] Scales { get; }

    public int Count => Positions.Length;

    public void CopyFrom(PoseBuffer other)
    {
        // Copies values, so the buffers stay independent; a longer source makes CopyTo throw.
        other.Positions.CopyTo(Positions, 0);
        other.Rotations.CopyTo(Rotations, 0);
        other.Scales.CopyTo(Scales, 0);
    }
}
