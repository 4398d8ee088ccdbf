using Engine.Core;
using Engine.Effects;
using Engine.Rendering;

namespace Game.Content.Weapons.Bullets;

/// <summary>
/// Builds the one-shot burst played where a bullet hurts an enemy: a quick puff of glow, a spray of
/// stretched sparks thrown back along +z (the pool turns it to face the shooter) under a little
/// gravity, and a short point-light flash. Nothing loops; the effect pool plays and takes it back.
/// </summary>
internal static class BulletImpactPrefabFactory
{
    public static Prefab Create(string name, Color sparkColor, Color glowColor, int sparkCount, float flashIntensity) =>
        new($"{name} Impact", root =>
        {
            var light = root.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Enabled = false;
            var flash = root.AddComponent<LightFlash>();
            flash.Color = glowColor;
            flash.Intensity = flashIntensity;
            flash.Range = 4f;
            flash.Duration = 0.09f;

            var puff = OneShot(new GameObject("Glow", root.Transform), 2);
            puff.StartLifetime = new FloatRange(0.06f, 0.1f);
            puff.StartSpeed = 0f;
            puff.StartSize = new FloatRange(0.45f, 0.6f);
            puff.StartColor = glowColor;
            puff.Bursts = [new ParticleBurst(0f, 2)];
            puff.Shape.Type = ParticleShapeType.Sphere;
            puff.Shape.Radius = 0.02f;

            var sparks = OneShot(new GameObject("Sparks", root.Transform), sparkCount);
            sparks.StartLifetime = new FloatRange(0.12f, 0.3f);
            sparks.StartSpeed = new FloatRange(3.5f, 8f);
            sparks.StartSize = new FloatRange(0.04f, 0.08f);
            sparks.StartColor = sparkColor;
            sparks.StartColorMax = Color.Lerp(sparkColor, Color.White, 0.6f);
            sparks.GravityModifier = 0.7f;
            sparks.RenderMode = ParticleRenderMode.Stretched;
            sparks.StretchLength = 0.035f;
            sparks.Bursts = [new ParticleBurst(0f, sparkCount)];
            sparks.Shape.Type = ParticleShapeType.Cone;
            sparks.Shape.Angle = 55f;
            sparks.Shape.Radius = 0.05f;
        });

    private static ParticleSystem OneShot(GameObject gameObject, int maxParticles)
    {
        var system = gameObject.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.PlayOnAwake = false;
        system.Duration = 0.1f;
        system.RateOverTime = 0f;
        system.MaxParticles = maxParticles;
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.BlendMode = EffectBlendMode.Additive;
        system.SizeOverLifetime = FloatCurve.Linear(1f, 0.2f);
        system.ColorOverLifetime = new ColorGradient(Color.White, Color.White.WithAlpha(0f));
        return system;
    }
}
