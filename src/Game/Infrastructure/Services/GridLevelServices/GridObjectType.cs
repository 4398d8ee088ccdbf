namespace Game.Infrastructure.Services.GridLevelServices;

/// <summary>The objects that can be placed on a spawn grid.</summary>
public enum GridObjectType
{
    Unknown = -1,
    None = 0,
    AutoTurret = 1,
    Barricade = 2,
    Landmine = 3,
}
