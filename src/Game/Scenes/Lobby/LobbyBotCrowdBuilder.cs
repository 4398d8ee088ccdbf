/*
 * Creates the object tree the lobby's bots work from and wires it into one LobbyBotCrowdView.
 * Build takes the positions from LobbyBotRouteLayout, has BuildPoint turn each spot into a route
 * point, and fills the view's references before returning it. Route points, spawn point, pool and
 * boarding beam hang under the same crowd object.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Resources;
using Game.Content.Lobby;
using Game.Infrastructure.Services.CustomizationServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Lobby.Bots;

namespace Game.Scenes.Lobby;

/// <summary>The lobby's crowd: its route points, the spawn point by the ship, the boarding beam and the bot template in the shop's skins.</summary>
public static class LobbyBotCrowdBuilder
{
    public static LobbyBotCrowdView Build(Transform parent)
    {
        var crowdObject = new GameObject("Lobby Bots", parent);
        var crowd = crowdObject.AddComponent<LobbyBotCrowdView>();
        var points = new GameObject("Route Points", crowdObject.Transform).Transform;
        // Select is lazy: BuildPoint runs only while SetRoutePoints reads the sequence, and each
        // further pass over it would create the points again.
        crowd.SetRoutePoints(LobbyBotRouteLayout.Spots.Select(spot => BuildPoint(points, spot)));

        var spawn = new GameObject("Bot Spawn Point", crowdObject.Transform).Transform;
        spawn.SetPositionAndRotation(LobbyBotRouteLayout.SpawnPoint, Rotations.Euler(0f, LobbyBotRouteLayout.SpawnYaw, 0f));
        crowd.SpawnPoint = spawn;
        crowd.LabelObstacleMask = GameLayers.CameraCollisionMask;
        crowd.PoolParent = new GameObject("Bot Pool", crowdObject.Transform).Transform;
        crowd.DepartureEffect = SpaceshipBoardingBeam.Build(crowdObject.Transform, LobbyBotRouteLayout.SpaceshipPoint);
        // A single template is made from all the loaded skin configs, rather than one prefab per
        // skin.
        crowd.SetBotPrefabs([LobbyBotTemplateFactory.Create(Resources.LoadAll<PlayerSkinConfig>(StaticDataService.PlayerSkinConfigsPath))]);
        return crowd;
    }

    private static LobbyBotRoutePointView BuildPoint(Transform parent, LobbyBotRoutePointSpot spot)
    {
        var pointObject = new GameObject(spot.Name, parent);
        pointObject.Transform.SetPositionAndRotation(spot.Position, Rotations.Euler(0f, spot.Yaw, 0f));
        var point = pointObject.AddComponent<LobbyBotRoutePointView>();
        point.Kind = spot.Kind;
        // A spot without a look-at position leaves LookAtPoint unset. Otherwise the target is a
        // child of the point but is placed by its world position, so the point's yaw does not
        // shift it.
        if (spot.LookAt is { } lookAt)
        {
            var target = new GameObject(spot.Name + " Look At", pointObject.Transform).Transform;
            target.Position = lookAt;
            point.LookAtPoint = target;
        }

        return point;
    }
}
