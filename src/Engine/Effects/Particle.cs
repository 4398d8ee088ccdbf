using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// One live particle. Position and velocity are in the system's simulation space; size and colour
/// are the current ones, with the over-lifetime curves applied.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;
    public float Size;
    public Color Color;

    /// <summary>How far through its life the particle is, 0..1.</summary>
    public readonly float NormalizedAge => Lifetime <= 0f ? 1f : Age / Lifetime;
}
