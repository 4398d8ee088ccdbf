/*
 * Keeps the same strategies in two collections: a dictionary that finds one by type and a list
 * that fixes the order callers see. Adding, changing, removing and clearing must update both, or
 * the count, the full check and the lookup would disagree. Checks that throw run before the first
 * write, so a rejected call leaves the held set as it was.
 */
namespace Game.Infrastructure.Services.AbilityServices;

/// <summary>Holds one placement strategy per ability type, at most three, in insertion order so the panel order stays put.</summary>
public sealed class AbilityService : IAbilityService
{
    public const int MaxUsableAbilitiesCount = 3;

    private readonly Dictionary<AbilityType, IAbilityStrategy> _abilityStrategies = new();
    private readonly List<IAbilityStrategy> _abilityStrategiesList = new(MaxUsableAbilitiesCount);

    public int AbilityStrategiesCount => _abilityStrategiesList.Count;

    public bool IsFulled => _abilityStrategies.Count >= MaxUsableAbilitiesCount;

    /// <summary>
    /// This is the live list, not a snapshot, so later changes show through a reference taken
    /// earlier.
    /// </summary>
    public IReadOnlyList<IAbilityStrategy> AbilityStrategies => _abilityStrategiesList;

    /// <summary>
    /// False means either that the type is not held or that its strategy refused.
    /// </summary>
    public bool TryUseAbility(AbilityType abilityType) =>
        _abilityStrategies.TryGetValue(abilityType, out var strategy) && strategy.TryUse();

    public void AddAbilityStrategy(IAbilityStrategy abilityStrategy)
    {
        ArgumentNullException.ThrowIfNull(abilityStrategy);
        if (IsFulled)
            throw new InvalidOperationException(string.Format("{0} already has {1} abilities.", nameof(AbilityService), MaxUsableAbilitiesCount));
        if (_abilityStrategies.ContainsKey(abilityStrategy.AbilityType))
            throw new InvalidOperationException($"Ability type {abilityStrategy.AbilityType} is already set.");
        _abilityStrategies.Add(abilityStrategy.AbilityType, abilityStrategy);
        _abilityStrategiesList.Add(abilityStrategy);
    }

    public void ChangeAbilityStrategy(AbilityType oldAbilityType, IAbilityStrategy newAbilityStratygy)
    {
        ArgumentNullException.ThrowIfNull(newAbilityStratygy);
        if (!_abilityStrategies.TryGetValue(oldAbilityType, out var oldStrategy))
            throw new InvalidOperationException($"Ability type {oldAbilityType} is not set.");
        var newType = newAbilityStratygy.AbilityType;
        // Replacing a strategy with another of the same type is allowed; only a type held in
        // another slot is rejected.
        if (newType != oldAbilityType && _abilityStrategies.ContainsKey(newType))
            throw new InvalidOperationException($"Ability type {newType} is already set.");

        // The slot is kept: with Barricade and Landmine held, changing Barricade to AutoTurret
        // gives AutoTurret, Landmine.
        var index = _abilityStrategiesList.IndexOf(oldStrategy);
        _abilityStrategies.Remove(oldAbilityType);
        _abilityStrategies[newType] = newAbilityStratygy;
        if (index < 0)
            _abilityStrategiesList.Add(newAbilityStratygy);
        else
            _abilityStrategiesList[index] = newAbilityStratygy;
    }

    public void RemoveAbilityStrategy(AbilityType currentAbilityType)
    {
        if (_abilityStrategies.Remove(currentAbilityType, out var strategy))
            _abilityStrategiesList.Remove(strategy);
    }

    public void Clear()
    {
        _abilityStrategies.Clear();
        _abilityStrategiesList.Clear();
    }
}
