namespace Game.Infrastructure.Services.AbilityServices.Strategies;

/// <summary>Makes the run's landmine placement strategy.</summary>
public interface ILandmineStrategyFactory
{
    IAbilityStrategy Create();
}
