/*
 * Lets whole enemies walk, climb and fight in small baked levels until a condition holds or a time
 * limit runs out, then checks where they ended up and what they hit. StepUntil stops at the
 * awaited moment, so the assertions after it describe the state at exactly that point. The last
 * test measures allocations in place of behaviour, and the helpers at the end build the raised
 * level for the climbing test.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Navigation.Building;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.Tests.EnemyAI.Support;

namespace Game.Tests.EnemyAI;

/// <summary>Whole enemies walking small baked levels to the player and fighting their way in.</summary>
public sealed class EnemyChaseTests
{
    private const string Runner = "\"movementData\": { \"speed\": 4 }, \"attackData\": { \"damage\": 2, \"attackCooldown\": 0.5 }";

    [Fact]
    public void AnEnemyWalksAroundAWallStopsInReachFacesThePlayerAndHitsIt()
    {
        // The wall is 8 wide and ends at x = ±4, so an enemy that walks around it must at some
        // point be further out than 4.
        using var scene = new EnemyScene(24f, EnemyScene.Block(0f, 0f, 8f, 1f));
        var hits = scene.Player(new Vector3(0f, 0f, 4f)).GetComponent<DamageRecorder>()!.Hits;
        var enemy = scene.Enemy(new Vector3(0f, 0f, -5f), EnemyConfigJson.Stats(Runner));
        var widest = 0f;

        // The condition also records the widest X, so that part must stay on the left, where it is
        // evaluated on each check. The first hit ends the stepping.
        Assert.True(scene.StepUntil(() => (widest = MathF.Max(widest, MathF.Abs(enemy.Transform.Position.X))) > 0f && hits.Count > 0, 10f));

        Assert.True(widest > 4f, $"it walked through the wall (widest {widest})");
        var toPlayer = HorizontalDistance.Flatten(new Vector3(0f, 0f, 4f) - enemy.Transform.Position);
        // 1.625 is the stopping distance for the default reach. It is measured to the player's
        // closest point, so the distance to its centre may be larger.
        Assert.InRange(toPlayer.Length(), 0.4f, 1.625f + 0.4f + 0.2f);
        Assert.True(Vector3.Dot(Vector3.Normalize(toPlayer), enemy.Transform.Forward) > 0.95f);
        Assert.False(enemy.GetComponentInChildren<Engine.Animation.Animator>()!.GetBool("IsMoving"));
    }

    [Fact]
    public void AnEnemyClimbsTheRampToAPlayerOnTheRaisedPlatform()
    {
        using var scene = new EnemyScene(24f, Platform(), Ramp());
        var hits = scene.Player(new Vector3(6f, 1.2f, 0f)).GetComponent<DamageRecorder>()!.Hits;
        var enemy = scene.Enemy(new Vector3(-6f, 0f, 0f), EnemyConfigJson.Stats(Runner));

        Assert.True(scene.StepUntil(() => hits.Count > 0, 10f));

        // The platform's top is at 1.2, so the enemy must have climbed and did not strike from the
        // floor.
        Assert.InRange(enemy.Transform.Position.Y, 1.1f, 1.3f);
    }

    [Fact]
    public void AWalledInPlayerIsReachedByBreakingTheNearestWall()
    {
        using var scene = new EnemyScene();
        var walls = EnemyPlayerPathResolverTests.WallIn();
        var hits = scene.Player(Vector3.Zero).GetComponent<DamageRecorder>()!.Hits;
        var enemy = scene.Enemy(new Vector3(0f, 0f, -9f), EnemyConfigJson.Stats(Runner));

        // Stops at the first damage to the south wall. The checks below then show that neither the
        // player nor another wall was touched before it.
        Assert.True(scene.StepUntil(() => walls[0].Health!.CurrentValue < walls[0].Health!.MaxValue, 6f), "the south wall was never hit");
        Assert.InRange(enemy.Transform.Position.Z, -4.6f, -1.9f);
        Assert.Empty(hits);
        Assert.All(walls[1..], wall => Assert.Equal(wall.Health!.MaxValue, wall.Health!.CurrentValue));

        Assert.True(scene.StepUntil(() => !walls[0].GameObject.ActiveSelf, 6f), "the south wall never fell");
        Assert.True(scene.StepUntil(() => hits.Count > 0, 6f), "the player was never reached");
    }

    [Fact]
    public void APlayerStandingOnABoxIsAttackedByTheElevatedRule()
    {
        using var scene = new EnemyScene(24f, EnemyScene.Block(0f, 0f, 1f, 1f, height: 1f));
        var hits = scene.Player(new Vector3(0f, 1f, 0f)).GetComponent<DamageRecorder>()!.Hits;
        var enemy = scene.Enemy(new Vector3(0f, 0f, -6f), EnemyConfigJson.Stats(Runner));

        Assert.True(scene.StepUntil(() => hits.Count > 0, 8f));

        // The box under the player reaches 0.5 from the origin, so the enemy is standing on the
        // floor close beside it.
        Assert.InRange(HorizontalDistance.Between(Vector3.Zero, enemy.Transform.Position), 0.85f, 1.4f);
        Assert.True(enemy.IsPlaced);
    }

    [Fact]
    public void AnEnemyStepAllocatesNothingWhileChasingAroundAWallOrAttacking()
    {
        using var scene = new EnemyScene(24f, EnemyScene.Block(0f, 0f, 8f, 1f));
        scene.Player(new Vector3(0f, 0f, 4f));
        var chaser = scene.Enemy(new Vector3(0f, 0f, -5f), EnemyConfigJson.Stats(Runner));
        var attacker = scene.Enemy(new Vector3(0f, 0f, 2.6f), EnemyConfigJson.Stats(Runner));
        // Lets both enemies get going first, so that one-time allocations at the start are not
        // counted.
        scene.Step(10);
        var allocated = 0L;

        for (var frame = 0; frame < 120; frame++)
        {
            // The scene's own step lies outside the measured span. Only the two extra Tick calls
            // after it count, and only allocations on this thread.
            scene.Step(1);
            var before = GC.GetAllocatedBytesForCurrentThread();
            chaser.Runtime!.Tick(0.02f, frame * 0.02f);
            attacker.Runtime!.Tick(0.02f, frame * 0.02f);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Spans x from 4 to 8 and y from 0 to 1.2, so its near edge meets the top of the ramp.
    /// </summary>
    private static NavMeshBuildSource Platform() => NavMeshBuildSource.Box(new Vector3(6f, 0.6f, 0f), new Vector3(4f, 1.2f, 6f));

    /// <summary>A ramp climbing along +X from the floor at x = -1 to the platform's top at x = 4.</summary>
    private static NavMeshBuildSource Ramp()
    {
        const float run = 5f;
        const float rise = 1.2f;
        const float thickness = 0.2f;
        // The slope is the hypotenuse of 5 by 1.2, about 5.14 long, and rises at about 13.5
        // degrees.
        var length = MathF.Sqrt(run * run + rise * rise);
        var rotation = Rotations.Euler(0f, 0f, MathF.Atan2(rise, run) * Mathf.Rad2Deg);
        // Starts from the middle of the sloping surface and goes down half the thickness along the
        // tilted normal. The top face, not the box's centre, then runs from the floor to the
        // platform's edge.
        var center = new Vector3(1.5f, rise * 0.5f, 0f) - Vector3.Transform(new Vector3(0f, thickness * 0.5f, 0f), rotation);
        // System.Numerics applies the left matrix first, so the box turns about its own centre and
        // is then moved. The other order would swing it around the origin.
        return NavMeshBuildSource.Box(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center), new Vector3(length, thickness, 3f));
    }
}
