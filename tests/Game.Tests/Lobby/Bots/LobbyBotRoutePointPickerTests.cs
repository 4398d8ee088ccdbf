/*
 * Builds small sets of route points, asks the picker for the next one many times and checks the
 * choice. The first test fixes the kind of point, the second the rule against staying put, and the
 * last the result when nothing can be picked. Each picker has a seeded random source, so a run
 * repeats exactly.
 */
using Game.Lobby.Bots;
using Game.Tests.EnemyAI.Support;
using static Game.Lobby.Bots.LobbyBotRoutePointKind;

namespace Game.Tests.Lobby.Bots;

/// <summary>Where a bot heads next, from the kinds of points the lobby has, the shops it has seen and the walking chance.</summary>
public sealed class LobbyBotRoutePointPickerTests : IDisposable
{
    private readonly EnemyScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Once enough shops are seen the ship comes next; before that, the walking chance decides
    /// between walk and shop. A missing kind gives way to another: with no walk points a chance of
    /// 1 still yields a shop, and with only a ship the bot goes there after no shops at all.
    /// </summary>
    [Theory]
    [InlineData("WSP", 2, 2, 1f, Spaceship)]
    [InlineData("WSP", 1, 2, 1f, Walk)]
    [InlineData("WSP", 1, 2, 0f, Shop)]
    [InlineData("SP", 0, 2, 1f, Shop)]
    [InlineData("WP", 0, 2, 0f, Walk)]
    [InlineData("P", 0, 2, 0f, Spaceship)]
    [InlineData("WS", 3, 2, 0f, Shop)]
    public void TheNextPointFollowsTheShopsSeenAndTheWalkingChance(string kinds, int visitedShops, int shopsBeforeSpaceship, float walkChance,
        LobbyBotRoutePointKind expected)
    {
        var points = kinds.Select((kind, i) => LobbyBotTestRoute.Point(kind switch { 'W' => Walk, 'S' => Shop, _ => Spaceship }, i, 0f)).ToList();
        var picker = new LobbyBotRoutePointPicker(points, new LobbyBotRandom(1));

        // Chances of 0 and 1 leave no luck in the kind, so all 20 draws must agree.
        for (var draw = 0; draw < 20; draw++)
        {
            Assert.True(picker.TryGetNextPoint(null, visitedShops, shopsBeforeSpaceship, walkChance, out var point));
            Assert.Equal(expected, point.Kind);
        }
    }

    [Fact]
    public void ABotNeverPicksThePointItStandsAtUnlessItIsTheOnlyOne()
    {
        var shops = Enumerable.Range(0, 3).Select(i => LobbyBotTestRoute.Point(Shop, i, 0f)).ToList();
        var lone = LobbyBotTestRoute.Point(Shop, 9f, 9f);
        var picker = new LobbyBotRoutePointPicker(shops, new LobbyBotRandom(5));
        var current = shops[0];
        var seen = new HashSet<LobbyBotRoutePointView>();

        for (var draw = 0; draw < 300; draw++)
        {
            Assert.True(picker.TryGetNextPoint(current, 0, 1, 0f, out var next));
            Assert.NotSame(current, next);
            seen.Add(next);
            // Moving on to the picked point tests the rule from each of the three shops, not just
            // from the first.
            current = next;
        }

        Assert.Equal(3, seen.Count);
        // A lone point is given again rather than reported as a failure.
        Assert.True(new LobbyBotRoutePointPicker([lone], new LobbyBotRandom(5)).TryGetNextPoint(lone, 0, 1, 0f, out var again));
        Assert.Same(lone, again);
    }

    [Fact]
    public void NoPointsAndEmptyEntriesGiveNothing()
    {
        // Null entries are passed over, so this list counts as empty and the picker returns false.
        var picker = new LobbyBotRoutePointPicker([null, null], new LobbyBotRandom(1));

        Assert.False(picker.TryGetNextPoint(null, 0, 1, 0.5f, out _));
    }
}
