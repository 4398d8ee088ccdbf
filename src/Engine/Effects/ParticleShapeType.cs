namespace Engine.Effects;

/// <summary>The volume particles start in, and the direction they leave it.</summary>
public enum ParticleShapeType
{
    /// <summary>Anywhere in a ball, moving outwards.</summary>
    Sphere,

    /// <summary>The upper (+Y) half of a ball, moving outwards.</summary>
    Hemisphere,

    /// <summary>A disc of the radius, moving along +Z spread by up to the angle.</summary>
    Cone,

    /// <summary>Anywhere in a box, moving along +Z.</summary>
    Box,
}
