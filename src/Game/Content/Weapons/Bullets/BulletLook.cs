using System.Numerics;
using Engine.Rendering;
using Game.Player.Shooting.Bullets;

namespace Game.Content.Weapons.Bullets;

/// <summary>
/// What one bullet template looks like and how it flies: a glowing core of the given scale
/// (stretched along +z for tracers) inside a fainter halo, a trail fading from its head colour to
/// nothing, a few drifting glow sparks, and the burst played where it hurts an enemy.
/// </summary>
internal sealed record BulletLook(
    string Name,
    float Speed,
    float LifeTime,
    float ColliderRadius,
    Color CoreColor,
    Color GlowColor,
    Vector3 CoreScale,
    float HaloScale,
    float TrailTime,
    float TrailWidth,
    float GlowSparkRate,
    float GlowSparkSize,
    BulletVisualEffectSettings VisualEffectSettings,
    int ImpactSparkCount,
    float ImpactFlashIntensity);
