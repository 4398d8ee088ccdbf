/*
 * Fires bullets along +x and checks what they hurt, pass through or stop at. Enemies are
 * BulletTestTarget objects that record their hits, and walls are boxes on the obstacle or ground
 * layer. A bullet moves 0.7 units per physics step, so the positions and step counts are chosen to
 * place it before, inside or beyond an object at a known step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Player.Aim;
using Game.Player.Shooting.Bullets;
using Game.Scenes;

namespace Game.Tests.Player.Shooting.Bullets;

/// <summary>Bullets fired from the origin along +x at targets standing on the x axis.</summary>
public sealed class BulletHitTests : IDisposable
{
    private readonly BulletScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void ABulletHurtsTheEnemyItTouchesOnceFlashesTheCursorAndGoesBackToItsPool()
    {
        var enemy = BulletScene.Target(new Vector3(5f, 0f, 0f));
        var cursor = UiObject.Create<Image>("Aim Cursor");
        // The feedback object is handed to the bullet, and the red cursor shows that the hit was
        // passed on to it.
        var feedback = new AimCursorFeedback(cursor.GameObject.AddComponent<AimCursorView>());
        var pool = _scene.Pool();
        var bullet = pool.Spawn(Vector3.Zero, Quaternion.Identity);
        bullet.Initialize(Vector3.UnitX, pool, null, feedback, 3f);

        _scene.StepPhysics(20);

        Assert.Equal([3f], enemy.Hits);
        Assert.Equal(Color.Red, cursor.Color);
        Assert.False(bullet.IsFlying);
        Assert.Same(bullet, pool.Spawn(Vector3.Zero));
    }

    [Fact]
    public void TwoEnemiesOverlappingTheTriggerInTheSameStepTakeOneHitBetweenThem()
    {
        // The two spheres mirror each other across the flight line, so the bullet reaches both in
        // the same step. Which one is hurt is left open, and only the sum is checked.
        var first = BulletScene.Target(new Vector3(5f, 0.2f, 0f));
        var second = BulletScene.Target(new Vector3(5f, -0.2f, 0f));
        BulletScene.Fire(_scene.Pool(), Vector3.Zero, Vector3.UnitX);

        _scene.StepPhysics(20);

        Assert.Equal(1, first.Hits.Count + second.Hits.Count);
    }

    /// <summary>
    /// Things on the enemy layer that a bullet must still ignore; Blocker builds each of them.
    /// </summary>
    public enum Obstacle
    {
        OwnersCollider,
        AnotherBullet,
        EnemyLayerWithoutHealth,
    }

    [Theory]
    [InlineData(Obstacle.OwnersCollider)]
    [InlineData(Obstacle.AnotherBullet)]
    [InlineData(Obstacle.EnemyLayerWithoutHealth)]
    public void ABulletFliesOnThroughWhatIsNotAnEnemyAndHitsTheEnemyBehindIt(Obstacle obstacle)
    {
        var owner = new GameObject("Shooter").Transform;
        var blocker = Blocker(obstacle, owner, new Vector3(3f, 0f, 0f));
        var enemy = BulletScene.Target(new Vector3(8f, 0f, 0f));
        var bullet = BulletScene.Fire(_scene.Pool(), Vector3.Zero, Vector3.UnitX, owner);

        // Ten steps carry the bullet 7 units: past the obstacle, which ends at 3.5, but short of
        // the enemy, whose surface begins at 7.5.
        _scene.StepPhysics(10);
        Assert.True(bullet.IsFlying);
        Assert.True(bullet.Transform.Position.X > 4f, "the bullet has not passed the obstacle yet");
        _scene.StepPhysics(10);

        // The obstacle without health has no hit list, so a null blocker counts as unhurt.
        Assert.Empty(blocker?.Hits ?? []);
        Assert.Single(enemy.Hits);
    }

    [Theory]
    [InlineData(GameLayers.Obstacle, false)]
    [InlineData(GameLayers.Ground, false)]
    [InlineData(GameLayers.Obstacle, true)]
    public void ABulletStopsAtTheFirstWallOrFloorAndNeverHurtsTheEnemyBehindIt(int wallLayer, bool homing)
    {
        var wall = new GameObject("Wall") { Layer = wallLayer };
        // The box is 0.5 thick around 3.25, so its near face is at x = 3, where the bullet has to
        // come to rest.
        wall.Transform.Position = new Vector3(3.25f, 0f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 4f, 4f);
        var enemy = BulletScene.Target(new Vector3(8f, 0f, 0f));
        var pool = _scene.Pool();
        var bullet = pool.Spawn(Vector3.Zero, Quaternion.Identity);
        // A homing bullet gets the enemy as its target, which must not let it pass through the
        // wall.
        if (homing)
            bullet.Initialize(Vector3.UnitX, pool, null, null, 1f, enemy, 0.6f, true);
        else
            bullet.Initialize(Vector3.UnitX, pool, null, null, 1f);

        var steps = _scene.StepPhysicsUntil(() => !bullet.IsFlying, 30);
        // Further steps after the stop would reveal a late hit on the enemy behind.
        _scene.StepPhysics(20);

        // Reaching x = 3 takes about 4.3 steps of 0.7. The lower bound also rejects the helper's
        // -1 for a bullet that never stopped.
        Assert.InRange(steps, 1, 10);
        Assert.InRange(bullet.Transform.Position.X, 2.9f, 3.05f);
        Assert.Empty(enemy.Hits);
    }

    [Fact]
    public void ABulletLeavingAMuzzleInsideAWallBurstsThereAndNeverReachesTheEnemyBeyond()
    {
        var wall = new GameObject("Wall") { Layer = GameLayers.Obstacle };
        // The box spans x from -0.2 to 0.4, so the bullet starts inside it and its first step of
        // 0.7 would already carry it out the far side.
        wall.Transform.Position = new Vector3(0.1f, 0f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 4f, 4f);
        Physics.SyncTransforms();
        var enemy = BulletScene.Target(new Vector3(3f, 0f, 0f));
        var bullet = BulletScene.Fire(_scene.Pool(), Vector3.Zero, Vector3.UnitX);

        _scene.StepPhysics(2);
        Assert.False(bullet.IsFlying);
        _scene.StepPhysics(20);

        Assert.Empty(enemy.Hits);
    }

    [Fact]
    public void AnEnemyPressedAgainstTheWallBetweenTwoStepsStillTakesTheHit()
    {
        var wall = new GameObject("Wall") { Layer = GameLayers.Obstacle };
        wall.Transform.Position = new Vector3(2.75f, 0f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 4f, 4f);
        // The enemy spans 2.25 to 2.45 and the wall begins at 2.5. The bullet stands at 2.1 after
        // three steps and at 2.8 after four, touching the enemy at neither, so the path between
        // steps must be examined and the nearer enemy must win over the wall.
        var enemy = BulletScene.Target(new Vector3(2.35f, 0f, 0f), 0.1f);
        BulletScene.Fire(_scene.Pool(), Vector3.Zero, Vector3.UnitX);

        _scene.StepPhysics(20);

        Assert.Single(enemy.Hits);
    }

    private static BulletTestTarget? Blocker(Obstacle obstacle, Transform owner, Vector3 position)
    {
        switch (obstacle)
        {
            case Obstacle.OwnersCollider:
                // Parented to the shooter, so that the bullet can tell the collider belongs to its
                // owner.
                return BulletScene.Target(position, 0.5f, GameLayers.Enemy, owner);
            case Obstacle.AnotherBullet:
                var parked = new GameObject("Parked Bullet");
                parked.AddComponent<Bullet>();
                // The collider sits on a child, so the Bullet component is found only on its
                // parent.
                return BulletScene.Target(position, 0.5f, GameLayers.Enemy, parked.Transform);
            default:
                var body = BulletScene.Target(position);
                // Removes the target component, leaving a collider on the enemy layer with nothing
                // to hurt.
                body.Destroy();
                return null;
        }
    }
}
