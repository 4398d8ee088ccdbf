namespace Game.Infrastructure.Services.AbilityServices.Strategies;

/// <summary>Makes the run's barricade placement strategy.</summary>
public interface IBarricadeStrategyFactory
{
    IAbilityStrategy Create();
}
