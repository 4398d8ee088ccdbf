/*
 * Turns the provider's InvalidOperationException into a false result, so callers can test for a
 * player instead of catching.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Game.Infrastructure.Services.PlayerProviders;

namespace Game.EnemyAI;

/// <summary>Reads the player provider without failing when no player is set.</summary>
public static class PlayerTransformReader
{
    public static bool TryGetPlayer(IPlayerProvider? playerProvider, [NotNullWhen(true)] out Transform? player)
    {
        player = null;
        if (playerProvider == null)
            return false;
        try
        {
            // Only InvalidOperationException counts as "no player"; any other exception from the
            // getter reaches the caller.
            player = playerProvider.PlayerTransform;
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
