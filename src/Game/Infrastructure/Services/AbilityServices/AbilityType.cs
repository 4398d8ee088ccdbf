namespace Game.Infrastructure.Services.AbilityServices;

/// <summary>The abilities a run can buy.</summary>
public enum AbilityType
{
    Unknown = 0,
    Barricade = 1,
    Landmine = 2,
    AutoTurret = 3,
}
