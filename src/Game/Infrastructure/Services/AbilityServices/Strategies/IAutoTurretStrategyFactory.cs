namespace Game.Infrastructure.Services.AbilityServices.Strategies;

/// <summary>Makes the run's turret placement strategy.</summary>
public interface IAutoTurretStrategyFactory
{
    IAbilityStrategy Create();
}
