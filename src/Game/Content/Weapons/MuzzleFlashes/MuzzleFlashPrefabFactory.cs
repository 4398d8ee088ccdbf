/*
 * Builds a muzzle flash prefab from a MuzzleFlashLook. Create wraps Assemble in a callback that
 * fills in a root with two particle bursts and a point light. Burst sets what both particle
 * systems share, and Assemble then sets what differs. Everything is left idle, so the flash shows
 * only once something plays it.
 */
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Game.Player.Shooting.MuzzleFlashes;

namespace Game.Content.Weapons.MuzzleFlashes;

/// <summary>
/// Builds a muzzle flash template: short additive bursts that never loop and wait to be played
/// (placed at the muzzle, facing along the barrel), with a point light that flares with them.
/// </summary>
internal static class MuzzleFlashPrefabFactory
{
    /// <summary>
    /// Covers only the emission window. Particles go out at time 0 and live on their own lifetimes,
    /// so sparks of up to 0.11 seconds outlast it.
    /// </summary>
    private const float BurstDuration = 0.08f;

    public static Prefab Create(MuzzleFlashLook look) => new($"{look.Name} Muzzle Flash", root => Assemble(root, look));

    private static void Assemble(GameObject root, MuzzleFlashLook look)
    {
        // The cap of 2 equals the burst of 2 below; raising the burst alone would gain nothing.
        var core = Burst(root, "Core", 2);
        core.StartLifetime = new FloatRange(0.04f, 0.07f);
        core.StartSpeed = new FloatRange(0.2f, 0.6f);
        core.StartSize = new FloatRange(look.CoreSize * 0.7f, look.CoreSize);
        core.StartColor = look.CoreColor;
        core.Bursts = [new ParticleBurst(0f, 2)];
        core.Shape.Type = ParticleShapeType.Sphere;
        core.Shape.Radius = 0.02f;
        // Local space keeps the glow attached to a moving muzzle, while the sparks below use world
        // space and fly on freely once emitted.
        core.SimulationSpace = ParticleSimulationSpace.Local;

        var sparks = Burst(root, "Sparks", look.SparkCount);
        sparks.StartLifetime = new FloatRange(0.05f, 0.11f);
        sparks.StartSpeed = new FloatRange(look.SparkSpeed * 0.5f, look.SparkSpeed);
        sparks.StartSize = new FloatRange(0.03f, 0.06f);
        sparks.StartColor = look.SparkColor;
        sparks.StartColorMax = look.CoreColor;
        sparks.RenderMode = ParticleRenderMode.Stretched;
        sparks.StretchLength = 0.025f;
        sparks.Bursts = [new ParticleBurst(0f, look.SparkCount)];
        sparks.Shape.Type = ParticleShapeType.Cone;
        sparks.Shape.Angle = look.ConeAngle;
        sparks.Shape.Radius = 0.03f;
        sparks.SimulationSpace = ParticleSimulationSpace.World;

        var light = root.AddComponent<Light>();
        light.Type = LightType.Point;
        // The light starts disabled and the flash does not play on enable, so activating the
        // object alone gives no light.
        light.Enabled = false;
        var flash = root.AddComponent<LightFlash>();
        flash.PlayOnEnable = false;
        flash.Color = look.CoreColor;
        flash.Intensity = look.LightIntensity;
        flash.Range = look.LightRange;
        flash.Duration = 0.06f;
        // Gets both the core particle system and the light flash, which ties the two together; it
        // therefore comes after both are built.
        var flashLight = root.AddComponent<MuzzleFlashLight>();
        flashLight.Core = core;
        flashLight.Flash = flash;
    }

    /// <summary>
    /// With a zero rate over time, nothing is emitted until the caller assigns Bursts. Size shrinks
    /// to 0.3 of its start while alpha fades to zero, and the white gradient leaves the start
    /// colour's hue alone.
    /// </summary>
    private static ParticleSystem Burst(GameObject root, string name, int maxParticles)
    {
        var system = new GameObject(name, root.Transform).AddComponent<ParticleSystem>();
        system.Looping = false;
        system.PlayOnAwake = false;
        system.Duration = BurstDuration;
        system.RateOverTime = 0f;
        system.MaxParticles = maxParticles;
        system.BlendMode = EffectBlendMode.Additive;
        system.SizeOverLifetime = FloatCurve.Linear(1f, 0.3f);
        system.ColorOverLifetime = new ColorGradient(Color.White, Color.White.WithAlpha(0f));
        return system;
    }
}
