namespace Engine.Tests.Resources.Configs;

/// <summary>
/// Values follow the order, so Fire is 2 when read as a number.
/// </summary>
public enum DamageKind
{
    Blunt,
    Piercing,
    Fire,
}
