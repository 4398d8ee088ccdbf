namespace Game.Infrastructure.Services.WeaponServices;

/// <summary>A weapon's star grade shown in the shops (value = stars × 10); it does not change stats.</summary>
public enum WeaponLevel
{
    Level1 = 10,
    Level1_5 = 15,
    Level2 = 20,
    Level2_5 = 25,
    Level3 = 30,
}
