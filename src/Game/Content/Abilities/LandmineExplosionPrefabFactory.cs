/*
 * Builds the template of the landmine's blast as a light flash, three particle systems and an
 * expanding ground ring under one root. OneShot gives every particle system the same burst setup,
 * and Assemble then overrides what sets fire, smoke and debris apart. Nothing is set to start by
 * itself: the light and ring renderer are disabled and the automatic play options are off.
 * LandmineExplosionEffect is added last, when the children it belongs with exist.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Game.Abilities.Landmines;

namespace Game.Content.Abilities;

/// <summary>
/// The landmine's blast: a bright fireball, a dark smoke puff, debris sparks thrown up and out
/// under gravity, a shock ring racing over the ground and a short orange light flash.
/// </summary>
internal static class LandmineExplosionPrefabFactory
{
    private static readonly Color Fire = new(1f, 0.48f, 0.12f);
    private static readonly Color Spark = new(1f, 0.86f, 0.45f);

    public static Prefab Create() => new("Landmine Explosion", Assemble);

    private static void Assemble(GameObject root)
    {
        var light = root.AddComponent<Light>();
        light.Type = LightType.Point;
        // Off until the flash runs, so a waiting instance does not light the scene.
        light.Enabled = false;
        var flash = root.AddComponent<LightFlash>();
        flash.PlayOnEnable = false;
        flash.Color = Fire;
        flash.Intensity = 7f;
        flash.Range = 9f;
        flash.Duration = 0.28f;

        // The fireball leaves most defaults of OneShot in place, so it shrinks to 0.3 of its size
        // while fading. Additive blending lets overlapping particles build up to a bright core.
        var fireball = OneShot(root.Transform, "Fireball", 10, EffectBlendMode.Additive);
        fireball.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        fireball.StartLifetime = new FloatRange(0.3f, 0.55f);
        fireball.StartSpeed = new FloatRange(1.5f, 3.5f);
        fireball.StartSize = new FloatRange(1.2f, 2f);
        fireball.StartColor = Fire;
        // With StartColor this gives a range from deep to light orange, so the particles do not
        // all look alike.
        fireball.StartColorMax = new Color(1f, 0.72f, 0.3f);
        fireball.Shape.Type = ParticleShapeType.Hemisphere;
        fireball.Shape.Radius = 0.3f;

        var smoke = OneShot(root.Transform, "Smoke", 10, EffectBlendMode.Alpha);
        smoke.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        smoke.StartLifetime = new FloatRange(0.7f, 1.1f);
        smoke.StartSpeed = new FloatRange(0.6f, 1.6f);
        smoke.StartSize = new FloatRange(1f, 1.7f);
        smoke.StartColor = new Color(0.2f, 0.18f, 0.16f, 0.7f);
        // Negative gravity makes the smoke drift upwards.
        smoke.GravityModifier = -0.08f;
        // Replaces the shrinking curve from OneShot: a puff of size 1 grows from 0.6 to 1.4 while
        // it fades. It has to come after the OneShot call, or the default would win.
        smoke.SizeOverLifetime = FloatCurve.Linear(0.6f, 1.4f);
        smoke.Shape.Type = ParticleShapeType.Hemisphere;
        smoke.Shape.Radius = 0.4f;

        var debris = OneShot(root.Transform, "Debris Sparks", 44, EffectBlendMode.Additive);
        debris.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        debris.StartLifetime = new FloatRange(0.35f, 0.8f);
        // Debris is fast but short-lived, and the gravity of 1.6 bends it back down. Stretched
        // rendering draws the tiny particles as streaks along their flight.
        debris.StartSpeed = new FloatRange(6f, 13f);
        debris.StartSize = new FloatRange(0.06f, 0.12f);
        debris.StartColor = Spark;
        debris.StartColorMax = Color.White;
        debris.GravityModifier = 1.6f;
        debris.RenderMode = ParticleRenderMode.Stretched;
        debris.StretchLength = 0.05f;
        debris.Shape.Type = ParticleShapeType.Hemisphere;
        debris.Shape.Radius = 0.2f;

        var ringObject = new GameObject("Shock Ring", root.Transform);
        // Lifted 0.06 off the ground, so the flat ring does not flicker against the floor surface.
        ringObject.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        var ringRenderer = ringObject.AddComponent<MeshRenderer>();
        ringRenderer.Mesh = ShockRingMesh.Mesh;
        ringRenderer.Material = AbilityMaterials.ShockRing;
        ringRenderer.CastShadows = false;
        ringRenderer.ReceiveShadows = false;
        // Hidden until the ring plays; otherwise an idle instance would show a still ring.
        ringRenderer.Enabled = false;
        var ring = ringObject.AddComponent<ExplosionShockRing>();
        ring.Renderer = ringRenderer;
        ring.StartRadius = 0.3f;
        // Tied to the damage radius: 2.6 + 0.6 = 3.2, so the ring runs a little past the area that
        // hurts and follows when BlastRadius is changed.
        ring.EndRadius = LandminePrefabFactory.BlastRadius + 0.6f;
        ring.Duration = 0.5f;
        ring.Color = new Color(1f, 0.85f, 0.55f, 0.9f);

        var effect = root.AddComponent<LandmineExplosionEffect>();
        effect.DisableRealtimeLights = false;
    }

    /// <summary>
    /// Makes a system that fires once: the rate is zero and a single burst at time 0 emits
    /// everything. The burst equals maxParticles, so the cap never cuts it short; 44 for the debris
    /// means 44 sparks at once.
    /// </summary>
    private static ParticleSystem OneShot(Transform parent, string name, int maxParticles, EffectBlendMode blendMode)
    {
        var system = new GameObject(name, parent).AddComponent<ParticleSystem>();
        system.Looping = false;
        system.PlayOnAwake = false;
        system.Duration = 0.1f;
        system.RateOverTime = 0f;
        system.MaxParticles = maxParticles;
        system.Bursts = [new ParticleBurst(0f, maxParticles)];
        // Particles live in world space, so those already thrown out do not move along if the
        // effect's object is moved.
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.BlendMode = blendMode;
        system.SizeOverLifetime = FloatCurve.Linear(1f, 0.3f);
        // Fades from full to zero alpha over each particle's life, so none pops out of view.
        system.ColorOverLifetime = new ColorGradient(Color.White, Color.White.WithAlpha(0f));
        return system;
    }
}
