using Engine.Input;
using Game.Abilities.AutoTurrets;
using Game.Infrastructure.DI;

namespace Game.Infrastructure.Services.AbilityServices;

/// <summary>A development key: T makes every placed turret take a targeting shot at once.</summary>
public sealed class AutoTurretDebugShootInput : ITickable
{
    public const Key DebugShootKey = Key.T;

    private readonly AutoTurretRegistry _registry;

    public AutoTurretDebugShootInput(AutoTurretRegistry registry)
    {
        _registry = registry;
    }

    public void Tick()
    {
        if (!Input.GetKeyDown(DebugShootKey))
            return;
        var turrets = _registry.ActiveTurrets;
        for (var i = turrets.Count - 1; i >= 0; i--)
            turrets[i].TryShoot();
    }
}
