using System.Numerics;
using Engine.Mathematics;
using Game.Lobby.Bots;
using Game.Scenes.Lobby;

namespace Game.Content.Lobby;

/// <summary>
/// Where the lobby's visitors go: they come out of the ship's side onto the landing pad, stroll
/// between spots across the plaza, stand at each booth's mat looking at its
/// counter, and board the ship again at its nose.
/// </summary>
public static class LobbyBotRouteLayout
{
    /// <summary>Beside the ship, turned towards the plaza.</summary>
    public static readonly Vector3 SpawnPoint = LobbyHubLayout.LandingPad + new Vector3(3f, 0f, 2.5f);
    public const float SpawnYaw = 45f;

    /// <summary>In front of the ship's cockpit, where the boarding beam shows.</summary>
    public static readonly Vector3 SpaceshipPoint = LobbyHubLayout.LandingPad + new Vector3(0f, 0f, 3.6f);

    public static IReadOnlyList<LobbyBotRoutePointSpot> Spots { get; } = CreateSpots();

    private static LobbyBotRoutePointSpot[] CreateSpots() =>
    [
        new("Walk Spot South West", LobbyBotRoutePointKind.Walk, new Vector3(-6f, 0f, -14f), 0f),
        new("Walk Spot South", LobbyBotRoutePointKind.Walk, new Vector3(4f, 0f, -17f), -30f),
        new("Walk Spot Fountain", LobbyBotRoutePointKind.Walk, new Vector3(-4f, 0f, 2f), 90f, new Vector3(0f, 0.5f, 4f)),
        new("Walk Spot Plaza East", LobbyBotRoutePointKind.Walk, new Vector3(4.5f, 0f, 7.5f), -120f, new Vector3(0f, 0.5f, 4f)),
        new("Walk Spot Start Pad", LobbyBotRoutePointKind.Walk, new Vector3(5.5f, 0f, 13f), 30f, LobbyHubLayout.StartZone + new Vector3(0f, 1f, 0f)),
        new("Walk Spot North West", LobbyBotRoutePointKind.Walk, new Vector3(-19f, 0f, 13f), 120f),
        new("Walk Spot West", LobbyBotRoutePointKind.Walk, new Vector3(-20f, 0f, -2f), 180f),
        new("Walk Spot East", LobbyBotRoutePointKind.Walk, new Vector3(21f, 0f, -1f), -90f),
        new("Walk Spot Ramp", LobbyBotRoutePointKind.Walk, new Vector3(-2.5f, 0f, -11.5f), 90f, new Vector3(4f, 1f, -9f)),
        Shop("Weapon Shop", LobbyHubLayout.WeaponShopBooth, LobbyHubLayout.WeaponShopYaw),
        Shop("Upgrade Shop", LobbyHubLayout.UpgradeShopBooth, LobbyHubLayout.UpgradeShopYaw),
        Shop("Customization Shop", LobbyHubLayout.CustomizationBooth, LobbyHubLayout.CustomizationYaw),
        new("Spaceship Point", LobbyBotRoutePointKind.Spaceship, SpaceshipPoint, 180f, LobbyHubLayout.LandingPad + new Vector3(0f, 1.7f, 1.2f)),
    ];

    /// <summary>On the booth's mat, looking at its counter; the booth opens towards its yaw.</summary>
    private static LobbyBotRoutePointSpot Shop(string booth, Vector3 center, float yaw)
    {
        var turn = Rotations.Euler(0f, yaw, 0f);
        return new LobbyBotRoutePointSpot($"{booth} Bot Point", LobbyBotRoutePointKind.Shop, center + Vector3.Transform(new Vector3(0f, 0f, 4.3f), turn),
            yaw + 180f, center + Vector3.Transform(new Vector3(0f, 1.2f, -1.4f), turn));
    }
}
