/*
 * Asks an Attacker what it would go for in small baked scenes, where the answer is either a target
 * or a position to walk to. The tests move one shared enemy transform between calls instead of
 * letting it walk. The attacker remembers a locked obstacle from one call to the next, so the
 * order of the Resolve calls within a test is part of what it checks.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.Tests.EnemyAI.Support;

namespace Game.Tests.EnemyAI;

/// <summary>What an enemy goes for, asked of an attacker on an enemy transform moved by hand; each call is a second later.</summary>
public sealed class EnemyAttackTargetSelectorTests
{
    private readonly Transform _enemy = new GameObject("Enemy").Transform;
    /// <summary>
    /// Passed to the attacker as the current time; Resolve raises it before each call, so the first
    /// call is at one second.
    /// </summary>
    private float _time;

    [Fact]
    public void AnUnavailablePlayerIsNeverSelected()
    {
        using var scene = new EnemyScene();
        var player = EnemyScene.Target(Vector3.Zero, null, EnemyAttackTargetKind.Player);
        player.Available = false;

        Assert.False(Resolve(Attacker(new Vector3(0f, 0f, -3f)), player).IsValid);
        Assert.False(Resolve(Attacker(new Vector3(0f, 0f, -3f)), null).IsValid);
    }

    /// <summary>
    /// Without the wall the path is direct. The wall runs from x = -12 to 9 and leaves a gap only
    /// at the floor's edge, which makes a path of over 18 units for a distance of 6. Only then does
    /// a barricade on the line win.
    /// </summary>
    [Theory]
    [InlineData(false, false, "player")]
    [InlineData(true, false, "player")]
    [InlineData(true, true, "barricade")]
    public void OnACompletePathAnObstacleOnTheLineIsChosenOnlyWhenThePathIsALongDetour(bool wallWithFarGap, bool barricadeOnTheLine, string chosen)
    {
        using var scene = wallWithFarGap ? new EnemyScene(24f, EnemyScene.Block(-1.5f, 0f, 21f, 1f)) : new EnemyScene();
        var player = EnemyScene.Target(new Vector3(0f, 0f, 3f), null, EnemyAttackTargetKind.Player);
        // The near edge of the barricade on the line is at x = 0.1, just beside the straight line
        // at x = 0, and it still counts as being in the way.
        var barricade = EnemyScene.Target(barricadeOnTheLine ? new Vector3(0.6f, 0.5f, -1.2f) : new Vector3(6f, 0.5f, -6f), new Vector3(1f, 1f, 0.4f));

        var selection = Resolve(Attacker(new Vector3(0f, 0f, -3f)), player);

        Assert.Same(chosen == "player" ? player : barricade, selection.Target);
    }

    [Fact]
    public void ABarricadeBetweenIsIgnoredWhileThePathAroundItIsShort()
    {
        using var scene = new EnemyScene();
        var player = EnemyScene.Target(new Vector3(0f, 0f, 5f), null, EnemyAttackTargetKind.Player);
        // One unit wide on a line ten units long, so walking around it adds very little.
        EnemyScene.Target(new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f));

        Assert.Same(player, Resolve(Attacker(new Vector3(0f, 0f, -5f)), player).Target);
    }

    [Fact]
    public void OnABlockedPathTheEnemyWalksToThePathEndThenLocksTheNearestObstacleAndKeepsItWhileNear()
    {
        using var scene = new EnemyScene();
        var walls = EnemyPlayerPathResolverTests.WallIn();
        var south = walls[0];
        var player = EnemyScene.Target(Vector3.Zero, null, EnemyAttackTargetKind.Player);
        var attacker = Attacker(new Vector3(0f, 0f, -9f));

        // From z = -9 the walls are too far off to lock, so the answer is the path's end just
        // outside the south wall.
        var far = Resolve(attacker, player);
        Assert.True(far.HasMovePosition);
        Assert.InRange(far.MovePosition.Z, -2.6f, -2f);

        _enemy.Position = new Vector3(0f, 0f, -3.5f);
        Assert.Same(south, Resolve(attacker, player).Target);

        // The enemy has moved round to the side of the enclosure, but the south wall remains the
        // choice because it is locked and still near enough.
        _enemy.Position = new Vector3(3.6f, 0f, -1f);
        Assert.Same(south, Resolve(attacker, player).Target);

        // Far enough from the south wall for the lock to be dropped.
        _enemy.Position = new Vector3(5f, 0f, 1.5f);
        Assert.True(Resolve(attacker, player).HasMovePosition);

        // The same spot gave the south wall two calls earlier. Now it gives only a position, which
        // proves that the lock was forgotten and not merely passed over.
        _enemy.Position = new Vector3(3.6f, 0f, -1f);
        var afterTheDrop = Resolve(attacker, player);
        Assert.True(afterTheDrop.HasMovePosition, $"the lock was kept: {afterTheDrop}");
    }

    [Fact]
    public void ADestroyedLockedObstacleIsDroppedAndThePathReconsidered()
    {
        using var scene = new EnemyScene();
        var south = EnemyPlayerPathResolverTests.WallIn()[0];
        var player = EnemyScene.Target(Vector3.Zero, null, EnemyAttackTargetKind.Player);
        var attacker = Attacker(new Vector3(0f, 0f, -3.5f));
        Assert.Same(south, Resolve(attacker, player).Target);

        // This damage destroys the wall, which opens the enclosure and makes the path to the
        // player complete.
        south.TakeDamage(10f);

        Assert.False(south.IsAvailableForEnemyAttack);
        Assert.Same(player, Resolve(attacker, player).Target);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlayerAboveWithNoPathEndAwayFromTheEnemyIsSelectedByTheElevatedRuleWhenItIsOn(bool ruleOn)
    {
        using var scene = new EnemyScene(24f, EnemyScene.Block(0f, 0f, 1f, 1f, height: 1f));
        var player = EnemyScene.Target(new Vector3(0f, 1f, 0f), null, EnemyAttackTargetKind.Player);
        // The flag is written out by hand because JSON needs lower-case true and false, while C#
        // would format a bool as True or False.
        var data = $"\"attackData\": {{ \"directPlayerNavMeshSampleDistance\": 0.5, \"playerNavMeshSearchRadius\": 0.3, \"attackUnreachableElevatedPlayer\": {(ruleOn ? "true" : "false")} }}";
        var attacker = Attacker(new Vector3(0f, 0f, -6f), data);
        var reachable = Resolve(attacker, player).MovePosition;

        // Standing at the path's end, the enemy has nowhere nearer to walk to. Only now does the
        // elevated rule decide between the player and the same position again.
        _enemy.Position = reachable;
        var selection = Resolve(attacker, player);

        Assert.Equal(ruleOn, selection.HasTarget);
        if (ruleOn)
            Assert.Same(player, selection.Target);
        else
            Assert.Equal(reachable, selection.MovePosition);
    }

    [Fact]
    public void WhileThePathIsCompleteTheLockIsIgnoredButNotDropped()
    {
        using var scene = new EnemyScene();
        var walls = EnemyPlayerPathResolverTests.WallIn();
        var player = EnemyScene.Target(Vector3.Zero, null, EnemyAttackTargetKind.Player);
        var attacker = Attacker(new Vector3(0f, 0f, -3.5f));
        Assert.Same(walls[0], Resolve(attacker, player).Target);

        // Taking away one wall completes the path, so the player is chosen although the south wall
        // is still locked.
        walls[2].GameObject.SetActive(false);
        _enemy.Position = new Vector3(4f, 0f, 0f);
        Assert.Same(player, Resolve(attacker, player).Target);
        walls[2].GameObject.SetActive(true);
        Physics.SyncTransforms();
        // At this spot an attacker without a lock gets only a position to walk to, as the test of
        // the dropped lock shows. Getting the south wall therefore means that the lock survived.
        _enemy.Position = new Vector3(3.6f, 0f, -1f);

        Assert.Same(walls[0], Resolve(attacker, player).Target);
    }

    private Attacker Attacker(Vector3 position, string members = "\"enemyType\": \"Regular\"")
    {
        // Also moves the shared enemy transform, so a new attacker changes the position for any
        // made earlier in the same test.
        _enemy.Position = position;
        return new Attacker(_enemy, EnemyConfigJson.Load(members).AttackData);
    }

    private EnemyAttackTargetSelection Resolve(Attacker attacker, IEnemyAttackTarget? player)
    {
        _time += 1f;
        return attacker.ResolveTargetSelection(player, _time);
    }
}
