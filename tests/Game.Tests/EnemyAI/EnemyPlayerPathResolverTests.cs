/*
 * Checks how an enemy's path to the player is judged: complete or partial, how long, where it ends
 * and how often it is worked out again. Each test builds its own scene, gets a resolver and an
 * enemy transform from the Resolver helper, and passes the time in by hand, so no frames need to
 * run. Moving the transform between calls shows whether a status is fresh or cached, because its
 * direct distance then differs. WallIn supplies the closed ring of barricades for the partial
 * paths.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Abilities.Barricades;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.Tests.EnemyAI.Support;

namespace Game.Tests.EnemyAI;

/// <summary>The player path status on small floors, seen from an enemy transform moved by hand.</summary>
public sealed class EnemyPlayerPathResolverTests
{
    private static readonly Vector3 PlayerPosition = Vector3.Zero;

    [Fact]
    public void OnOpenGroundThePathIsCompleteAndAboutAsLongAsTheStraightLine()
    {
        using var scene = new EnemyScene();
        var (resolver, _) = Resolver(new Vector3(0f, 0f, -8f));

        var status = resolver.GetPlayerPathStatus(Player(), 0f, forceRefresh: false);

        Assert.True(status.IsComplete);
        Assert.Equal(8f, status.DirectDistanceToPlayer, 3);
        Assert.InRange(status.CompletePathLength, 7.5f, 8.5f);
        // The limit is 8 * 1.35 + 1.5 = 12.3, well above a path of about 8.
        Assert.False(status.HasCompletePathDetour(1.35f, 1.5f));
    }

    [Fact]
    public void AWallWithAFarGapMakesTheCompletePathADetour()
    {
        using var scene = new EnemyScene(24f, EnemyScene.Block(-1.5f, 0f, 21f, 1f));
        var (resolver, _) = Resolver(new Vector3(0f, 0f, -3f));

        var status = resolver.GetPlayerPathStatus(Player(new Vector3(0f, 0f, 3f)), 0f, forceRefresh: false);

        Assert.True(status.IsComplete);
        // The direct distance is 6, which allows 6 * 1.35 + 1.5 = 9.6. Walking round by the gap
        // takes at least 18, so the path is complete and still a detour.
        Assert.InRange(status.CompletePathLength, 18f, 24f);
        Assert.True(status.HasCompletePathDetour(1.35f, 1.5f));
    }

    [Fact]
    public void APlayerWalledInGivesAPartialPathEndingOutsideTheWalls()
    {
        using var scene = new EnemyScene();
        WallIn();
        var (resolver, _) = Resolver(new Vector3(0f, 0f, -8f));

        var status = resolver.GetPlayerPathStatus(Player(), 0f, forceRefresh: false);

        Assert.False(status.IsComplete);
        Assert.False(status.HasReachablePlayerAreaPosition);
        Assert.True(resolver.HasLastPathEndPosition);
        Assert.Equal(status.LastPathEndPosition, resolver.LastPathEndPosition);
        // The south wall is centred on z = -1.5 and 0.5 deep, so its outer face is at -1.75. The
        // path from z = -8 has to stop short of that face, near the middle of the wall.
        Assert.InRange(status.LastPathEndPosition.Z, -2.6f, -2f);
        Assert.InRange(MathF.Abs(status.LastPathEndPosition.X), 0f, 0.5f);
    }

    [Fact]
    public void APartialPathEndingWhereTheEnemyStandsCountsAsNoPathEnd()
    {
        using var scene = new EnemyScene();
        WallIn();
        var (resolver, enemy) = Resolver(new Vector3(0f, 0f, -8f));
        var end = resolver.GetPlayerPathStatus(Player(), 0f, forceRefresh: false).LastPathEndPosition;

        // Standing 0.1 from the old end leaves no way worth walking. The time moves on to 1 so
        // that the next call computes a new status instead of returning the cached one.
        enemy.Position = end + new Vector3(0.1f, 0f, 0f);
        resolver.GetPlayerPathStatus(Player(), 1f, forceRefresh: false);

        Assert.False(resolver.HasLastPathEndPosition);
    }

    [Fact]
    public void APlayerFarFromTheMeshIsApproachedAtTheReachableRingPointNearestToIt()
    {
        using var scene = new EnemyScene(24f, EnemyScene.Block(0f, 0f, 3f, 3f, height: 2f));
        var (resolver, _) = Resolver(new Vector3(0f, 0f, -8f));
        // The player stands on top of the block, 2 above the floor, where no path from the ground
        // arrives. The resolver then offers a floor point around the player, and the path it
        // reports ends at that point.
        var onTheBlock = new Vector3(0f, 2f, 0f);

        var status = resolver.GetPlayerPathStatus(Player(onTheBlock), 0f, forceRefresh: false);

        Assert.False(status.IsComplete);
        Assert.True(status.HasReachablePlayerAreaPosition);
        Assert.InRange(status.ReachablePlayerAreaPosition.Y, -0.1f, 0.1f);
        Assert.InRange(HorizontalDistance.Between(onTheBlock, status.ReachablePlayerAreaPosition), 1.8f, 2.8f);
        Assert.True(Vector3.Distance(status.ReachablePlayerAreaPosition, status.LastPathEndPosition) < 0.3f);
    }

    [Fact]
    public void TheStatusIsRecomputedOnlyAfterTheCheckIntervalUnlessForced()
    {
        using var scene = new EnemyScene();
        var (resolver, enemy) = Resolver(new Vector3(0f, 0f, -8f));
        var player = Player();
        resolver.GetPlayerPathStatus(player, 0f, forceRefresh: false);

        enemy.Position = new Vector3(0f, 0f, -4f);

        // The distance tells which check a status comes from. At 0.05 the cached 8 is returned
        // until a forced check gives 4. At 0.1 only 0.05 has passed since that check, so 4 stays
        // although the enemy is now at 2; at 0.151 the wait of 0.1 is over and 2 appears.
        Assert.Equal(8f, resolver.GetPlayerPathStatus(player, 0.05f, forceRefresh: false).DirectDistanceToPlayer, 3);
        Assert.Equal(4f, resolver.GetPlayerPathStatus(player, 0.05f, forceRefresh: true).DirectDistanceToPlayer, 3);
        enemy.Position = new Vector3(0f, 0f, -2f);
        Assert.Equal(4f, resolver.GetPlayerPathStatus(player, 0.1f, forceRefresh: false).DirectDistanceToPlayer, 3);
        Assert.Equal(2f, resolver.GetPlayerPathStatus(player, 0.151f, forceRefresh: false).DirectDistanceToPlayer, 3);
    }

    /// <summary>
    /// Enemies that start together would otherwise all search for a path in the same frame. The
    /// crowd makes its first check at time 0, and the test records when each resolver first notices
    /// that its enemy has moved.
    /// </summary>
    [Fact]
    public void ACrowdCheckedTogetherSpreadsItsNextChecksOverTheIntervalAndNeverChecksSooner()
    {
        using var scene = new EnemyScene();
        var player = Player();
        var crowd = Enumerable.Range(0, 24)
            .Select(i => Resolver(new Vector3(-6f + i * 0.5f, 0f, -8f + i % 3 * 0.7f)))
            .ToArray();
        var secondChecks = new double[crowd.Length];
        foreach (var (resolver, _) in crowd)
            Assert.NotEqual(default, resolver.GetPlayerPathStatus(player, 0d, forceRefresh: false));
        // Moving each enemy makes its cached distance wrong, so a distance that matches the new
        // position proves a second check.
        foreach (var (_, enemy) in crowd)
            enemy.Position += new Vector3(0f, 0f, 1f);

        // Fifteen steps of 1/60 reach 0.25, past the latest allowed check at 0.2.
        for (var step = 1; step <= 15; step++)
        {
            var time = step / 60d;
            for (var i = 0; i < crowd.Length; i++)
            {
                var (resolver, enemy) = crowd[i];
                var distance = resolver.GetPlayerPathStatus(player, time, forceRefresh: false).DirectDistanceToPlayer;
                // Zero marks a resolver that hasn't rechecked yet; only the first match is kept.
                // One that never rechecks stays at 0 and fails the range below.
                if (secondChecks[i] == 0d && MathF.Abs(distance - HorizontalDistance.Between(enemy.Position, PlayerPosition)) < 1e-4f)
                    secondChecks[i] = time;
            }
        }

        // The tolerance absorbs rounding, since 6/60 and 12/60 fall right on the bounds.
        Assert.All(secondChecks, time => Assert.InRange(time, 0.1d - 1e-9, 0.2d + 1e-9));
        Assert.True(secondChecks.Distinct().Count() >= 4, $"second checks at {string.Join(", ", secondChecks)}");
    }

    [Fact]
    public void WithoutAPlayerOrOffTheMeshTheStatusIsEmpty()
    {
        using var scene = new EnemyScene();
        var (resolver, enemy) = Resolver(new Vector3(0f, 0f, -8f));

        // Both calls force a refresh, so an empty status is a computed result and not a leftover.
        // The second enemy floats 5 above the floor, too high to be matched to the mesh.
        Assert.Equal(default, resolver.GetPlayerPathStatus(null, 0f, forceRefresh: true));
        enemy.Position = new Vector3(0f, 5f, -8f);
        Assert.Equal(default, resolver.GetPlayerPathStatus(Player(), 1f, forceRefresh: true));
    }

    /// <summary>Four long barricades around the player at the origin, the south one nearest (its face at z = -1.25).</summary>
    internal static Barricade[] WallIn()
    {
        // The side walls run from z = -1.75 to 2.75 and so overlap the north and south walls at
        // the corners, which leaves no gap for a path.
        Barricade[] walls =
        [
            TestBarricades.Place(new Vector3(0f, 0f, -1.5f), new Vector3(6f, 2f, 0.5f), 10),
            TestBarricades.Place(new Vector3(0f, 0f, 2.5f), new Vector3(6f, 2f, 0.5f), 10),
            TestBarricades.Place(new Vector3(2.75f, 0f, 0.5f), new Vector3(0.5f, 2f, 4.5f), 10),
            TestBarricades.Place(new Vector3(-2.75f, 0f, 0.5f), new Vector3(0.5f, 2f, 4.5f), 10),
        ];
        // Passes the new wall transforms to physics now, because the tests query paths without
        // stepping a frame.
        Physics.SyncTransforms();
        return walls;
    }

    /// <summary>
    /// Returns the transform with the resolver so that a test can move the enemy between checks. A
    /// new resolver has no cached status, so its first call computes one.
    /// </summary>
    private static (EnemyPlayerPathResolver Resolver, Transform Enemy) Resolver(Vector3 enemyPosition)
    {
        var enemy = new GameObject("Enemy").Transform;
        enemy.Position = enemyPosition;
        return (new EnemyPlayerPathResolver(enemy, new EnemyNavMeshQuery(enemy), new EnemyAttackData()), enemy);
    }

    /// <summary>
    /// Without a position the target stands at the origin, inside the ring that WallIn builds.
    /// </summary>
    private static TestAttackTarget Player(Vector3? position = null) =>
        EnemyScene.Target(position ?? PlayerPosition, size: null, EnemyAttackTargetKind.Player);
}
