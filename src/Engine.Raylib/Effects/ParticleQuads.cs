/*
 * Makes one pass over the system's particles and sends one world-space sprite per visible particle
 * to the batch. The owner's matrix is applied to position and velocity only when the system
 * simulates in local space; particle size is never scaled by it. Stretched particles try the
 * streak path first and fall through to the square billboard when no usable direction can be
 * formed.
 */
using System.Numerics;
using Engine.Effects;

namespace Engine.Raylib.Effects;

/// <summary>Turns a particle system's live particles into camera-facing quads: square billboards, or streaks along their velocity.</summary>
internal static class ParticleQuads
{
    private const float MinStreakSpeed = 1e-3f;

    public static void Write(EffectBatch batch, ParticleSystem system, Vector3 cameraPosition, Vector3 right, Vector3 up)
    {
        var local = system.SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = local ? system.Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var streaks = system.RenderMode == ParticleRenderMode.Stretched;
        var stretch = system.StretchLength;
        var particles = system.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var half = p.Size * 0.5f;
            if (half <= 0f || p.Color.A <= 0f)
                continue;
            var position = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            var color = EffectColor.Pack(p.Color);
            // TransformNormal leaves out the matrix's translation, so moving the owner does not
            // add to the velocity.
            var velocity = local ? Vector3.TransformNormal(p.Velocity, toWorld) : p.Velocity;
            var speed = velocity.Length();
            if (streaks && speed > MinStreakSpeed)
            {
                var axis = velocity / speed;
                // Perpendicular to both the motion and the line of sight; it vanishes when the
                // particle flies straight along that line.
                var side = Vector3.Cross(axis, position - cameraPosition);
                var sideLength = side.Length();
                if (sideLength > 1e-6f)
                {
                    side *= half / sideLength;
                    var head = position + axis * half;
                    // With size 0.2, speed 10 and stretch 0.05 the streak reaches 0.1 ahead and
                    // 0.5 behind.
                    var tail = position - axis * Math.Max(p.Size, speed * stretch);
                    batch.Sprite(tail - side, head - side, head + side, tail + side, color);
                    continue;
                }
            }

            var r = right * half;
            var u = up * half;
            batch.Sprite(position - r - u, position + r - u, position + r + u, position - r + u, color);
        }
    }
}
