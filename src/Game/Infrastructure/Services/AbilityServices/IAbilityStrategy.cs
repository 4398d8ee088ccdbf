namespace Game.Infrastructure.Services.AbilityServices;

/// <summary>Places one kind of ability; a refusal (no place for it) answers false.</summary>
public interface IAbilityStrategy
{
    AbilityType AbilityType { get; }

    bool TryUse();
}
