using System.Numerics;
using Game.Lobby.Bots;

namespace Game.Content.Lobby;

/// <summary>One authored route point: where it is, what kind, which way a bot faces there and the point it looks at, if any.</summary>
public sealed record LobbyBotRoutePointSpot(string Name, LobbyBotRoutePointKind Kind, Vector3 Position, float Yaw, Vector3? LookAt = null);
