namespace Engine.Effects;

/// <summary>How an effect's colour meets the scene behind it: added as light, or blended by its alpha.</summary>
public enum EffectBlendMode
{
    Additive,
    Alpha,
}
