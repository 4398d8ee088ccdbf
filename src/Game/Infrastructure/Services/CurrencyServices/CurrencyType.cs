namespace Game.Infrastructure.Services.CurrencyServices;

/// <summary>The two soft currencies: the lobby's, kept between launches, and the run's, earned by kills.</summary>
public enum CurrencyType
{
    None = 0,
    LobbySoft = 1,
    GameRunSoft = 2,
}
