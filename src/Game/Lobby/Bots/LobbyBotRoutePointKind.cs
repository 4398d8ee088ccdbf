namespace Game.Lobby.Bots;

/// <summary>What a lobby bot does at a route point: strolls by, looks at a shop, or leaves by the spaceship.</summary>
public enum LobbyBotRoutePointKind
{
    Walk = 0,
    Shop = 1,
    Spaceship = 2,
}
