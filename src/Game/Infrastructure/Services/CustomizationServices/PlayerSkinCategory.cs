namespace Game.Infrastructure.Services.CustomizationServices;

/// <summary>The three independent parts of the character's look.</summary>
public enum PlayerSkinCategory
{
    Body = 0,
    Face = 1,
    Item = 2,
}
