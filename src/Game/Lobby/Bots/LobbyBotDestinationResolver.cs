/*
 * Turns a route point into a walkable position by trying random spots in the circle around it,
 * snapping each to the navigation mesh, and falling back to the centre when none snaps. It fails
 * only if the centre has no mesh within the sample distance either.
 */
using System.Numerics;
using Engine.Navigation.Queries;

namespace Game.Lobby.Bots;

/// <summary>A spot on the navigation mesh within a route point's approach radius, so that bots spread out around it.</summary>
public sealed class LobbyBotDestinationResolver
{
    public const int MinSampleAttempts = 1;

    private readonly LobbyBotRandom _random;
    private readonly float _navMeshSampleDistance;
    private readonly int _sampleAttempts;

    public LobbyBotDestinationResolver(LobbyBotRandom random, float navMeshSampleDistance, int sampleAttempts)
    {
        _random = random;
        _navMeshSampleDistance = navMeshSampleDistance;
        _sampleAttempts = Math.Max(MinSampleAttempts, sampleAttempts);
    }

    public bool TryGetDestination(LobbyBotRoutePointView routePoint, out Vector3 destination)
    {
        var center = routePoint.Position;
        var radius = routePoint.ApproachRadius;
        if (radius > 0f)
        {
            for (var attempt = 0; attempt < _sampleAttempts; attempt++)
            {
                var angle = MathF.Tau * _random.Value01();
                // The square root spreads spots evenly over the area instead of crowding the
                // centre: with a radius of 2, a draw of 0.25 gives a distance of 1, so a quarter
                // of the draws land in the inner quarter of the area.
                var distance = radius * MathF.Sqrt(_random.Value01());
                var candidate = center + new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
                if (TrySnap(candidate, out destination))
                    return true;
            }
        }

        return TrySnap(center, out destination);
    }

    private bool TrySnap(Vector3 position, out Vector3 destination)
    {
        var found = NavMesh.SamplePosition(position, out var hit, _navMeshSampleDistance, NavMesh.AllAreas);
        destination = found ? hit.Position : default;
        return found;
    }
}
