using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Physics;
using Game.Infrastructure.Services.GridLevelServices;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Infrastructure.Services.RaycastServices;

namespace Game.Infrastructure.Services.AbilityServices.Strategies;

/// <summary>Looks straight down from the player for the spawn grid area it stands on, as every placement strategy does.</summary>
public static class AbilityPlacementRay
{
    public const float RaycastDistance = 100f;

    public static bool TryFindAreaUnderPlayer(IRaycastService raycastService, IPlayerProvider playerProvider, out RaycastHit hit,
        [NotNullWhen(true)] out SpawnGridArea? area)
    {
        var player = playerProvider.PlayerTransform;
        return raycastService.TryRaycast(player.Position, -Vector3.UnitY, RaycastDistance, out hit, out area);
    }
}
