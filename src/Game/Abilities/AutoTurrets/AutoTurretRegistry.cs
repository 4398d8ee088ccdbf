/*
 * Nulls and duplicates are ignored, so a turret registered twice keeps its first place.
 */
namespace Game.Abilities.AutoTurrets;

/// <summary>The run's placed turrets, in the order they were placed.</summary>
public sealed class AutoTurretRegistry
{
    private readonly List<AutoTurret> _activeTurrets = new();

    /// <summary>
    /// This is the live list, not a copy: registering a new turret during a foreach over it makes
    /// the enumeration throw.
    /// </summary>
    public IReadOnlyList<AutoTurret> ActiveTurrets => _activeTurrets;

    public void Register(AutoTurret? autoTurret)
    {
        if (autoTurret != null && !_activeTurrets.Contains(autoTurret))
            _activeTurrets.Add(autoTurret);
    }

    public void Unregister(AutoTurret? autoTurret)
    {
        if (autoTurret != null)
            _activeTurrets.Remove(autoTurret);
    }
}
