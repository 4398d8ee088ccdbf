using System.Numerics;

namespace Engine.Effects;

/// <summary>Where a particle system's particles start and which way they leave, in the system's local space.</summary>
public sealed class ParticleShape
{
    public ParticleShapeType Type { get; set; } = ParticleShapeType.Cone;

    /// <summary>Radius of the ball, half ball or cone base.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The cone's half opening angle in degrees.</summary>
    public float Angle { get; set; } = 25f;

    /// <summary>The box's full size along each axis.</summary>
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>A start point and a unit direction for one particle.</summary>
    public void Sample(ref EffectRandom random, out Vector3 position, out Vector3 direction)
    {
        switch (Type)
        {
            case ParticleShapeType.Sphere:
            case ParticleShapeType.Hemisphere:
                direction = random.OnUnitSphere();
                if (Type == ParticleShapeType.Hemisphere)
                    direction.Y = MathF.Abs(direction.Y);
                position = direction * (Radius * MathF.Cbrt(random.Value()));
                break;
            case ParticleShapeType.Box:
                position = new Vector3(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f)) * BoxSize;
                direction = Vector3.UnitZ;
                break;
            default:
                var angle = random.Value() * MathF.Tau;
                var distance = MathF.Sqrt(random.Value());
                var disc = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
                var spread = MathF.Tan(Math.Clamp(Angle, 0f, 89f) * MathF.PI / 180f);
                position = new Vector3(disc * Radius, 0f);
                direction = Vector3.Normalize(new Vector3(disc * spread, 1f));
                break;
        }
    }
}
