using Engine.Rendering;

namespace Game.Content.Weapons.MuzzleFlashes;

/// <summary>
/// One weapon's muzzle flash: a bright core puff, a spray of stretched sparks along the barrel
/// (+z) within the cone angle, and a point-light flash.
/// </summary>
internal sealed record MuzzleFlashLook(
    string Name,
    Color CoreColor,
    Color SparkColor,
    float CoreSize,
    int SparkCount,
    float SparkSpeed,
    float ConeAngle,
    float LightIntensity,
    float LightRange);
