namespace Game.Infrastructure.Services.AbilityServices;

/// <summary>The run's placement strategies, at most one per ability type and three in all, in a stable order.</summary>
public interface IAbilityService
{
    int AbilityStrategiesCount { get; }

    /// <summary>Every strategy the service can hold is held.</summary>
    bool IsFulled { get; }

    IReadOnlyList<IAbilityStrategy> AbilityStrategies { get; }

    /// <summary>The held strategy of the type places its ability; false without one.</summary>
    bool TryUseAbility(AbilityType abilityType);

    /// <exception cref="ArgumentNullException">No strategy is given.</exception>
    /// <exception cref="InvalidOperationException">The service is full or already holds the type.</exception>
    void AddAbilityStrategy(IAbilityStrategy abilityStrategy);

    /// <summary>Replaces the strategy of the old type in its place of the order.</summary>
    /// <exception cref="ArgumentNullException">No strategy is given.</exception>
    /// <exception cref="InvalidOperationException">The old type is not held, or the new type is held by another strategy.</exception>
    void ChangeAbilityStrategy(AbilityType oldAbilityType, IAbilityStrategy newAbilityStratygy);

    void RemoveAbilityStrategy(AbilityType currentAbilityType);

    void Clear();
}
