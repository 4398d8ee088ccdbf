/*
 * Sorts the route points by kind into three lists at construction, then answers each request by
 * trying those lists in order of preference. TryPick draws a random point from one list and
 * reports failure only when that list is empty. A request therefore fails only when there are no
 * points at all.
 */
namespace Game.Lobby.Bots;

/// <summary>
/// Chooses where a bot goes next: the spaceship once it has seen enough shops, otherwise a walking
/// spot by chance or a shop, never the point it stands at while there is another to choose.
/// </summary>
public sealed class LobbyBotRoutePointPicker
{
    private readonly List<LobbyBotRoutePointView> _walkPoints = new();
    private readonly List<LobbyBotRoutePointView> _shopPoints = new();
    private readonly List<LobbyBotRoutePointView> _spaceshipPoints = new();
    private readonly LobbyBotRandom _random;

    public LobbyBotRoutePointPicker(IEnumerable<LobbyBotRoutePointView?> points, LobbyBotRandom random)
    {
        _random = random;
        foreach (var point in points)
        {
            if (point == null)
                continue;
            ListOf(point.Kind).Add(point);
        }
    }

    public bool TryGetNextPoint(LobbyBotRoutePointView? currentPoint, int visitedShops, int shopsBeforeSpaceship, float walkPointChance,
        out LobbyBotRoutePointView point)
    {
        if (visitedShops >= shopsBeforeSpaceship && TryPick(_spaceshipPoints, currentPoint, out point))
            return true;
        // Value01 stays below 1, so a chance of 1 always passes and a chance of 0 never does.
        // Without walk points no random number is drawn here.
        if (_walkPoints.Count > 0 && walkPointChance > _random.Value01() && TryPick(_walkPoints, currentPoint, out point))
            return true;
        // With no shops, a bot strolls even though the chance said otherwise, and with no walk
        // points either it boards before its shop quota is met.
        return TryPick(_shopPoints, currentPoint, out point)
            || TryPick(_walkPoints, currentPoint, out point)
            || TryPick(_spaceshipPoints, currentPoint, out point);
    }

    private bool TryPick(List<LobbyBotRoutePointView> points, LobbyBotRoutePointView? currentPoint, out LobbyBotRoutePointView point)
    {
        point = null!;
        if (points.Count == 0)
            return false;
        // A lone point is returned even when the bot already stands there.
        if (points.Count == 1)
        {
            point = points[0];
            return true;
        }

        // Redraws are bounded: with 2 points there are up to 4 draws, and all of them hit the
        // current point about once in 16 calls.
        for (var attempt = 0; attempt < points.Count * 2; attempt++)
        {
            var candidate = points[_random.Range(0, points.Count)];
            if (candidate != currentPoint)
            {
                point = candidate;
                return true;
            }
        }

        // At least two points exist here, so index 1 is valid.
        point = points[0] != currentPoint ? points[0] : points[1];
        return true;
    }

    private List<LobbyBotRoutePointView> ListOf(LobbyBotRoutePointKind kind) => kind switch
    {
        LobbyBotRoutePointKind.Shop => _shopPoints,
        LobbyBotRoutePointKind.Spaceship => _spaceshipPoints,
        _ => _walkPoints,
    };
}
