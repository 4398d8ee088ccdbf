/*
 * Follows whole enemies through spawn, hit, death and respawn, with their health bar and aim
 * point. Most tests place a player first, because an enemy takes its target when it is
 * initialized, then spawn the enemy through the scene and step simulated time. Death has two
 * stages: IsDead turns true with the killing blow, while Died follows when the playback ends. The
 * tests step to either side of that moment.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Navigation.Agents;
using Engine.Physics;
using Engine.Timing;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.HealthSystem;
using Game.Tests.EnemyAI.Support;

namespace Game.Tests.EnemyAI;

/// <summary>Whole enemies built as the templates build them, on a small open floor.</summary>
public sealed class EnemyTests : IDisposable
{
    /// <summary>
    /// Small round numbers keep the sums short: 5 health is 1.25 per cell of a four-cell bar, and
    /// one attack deals 3.
    /// </summary>
    private const string FiveHitPoints = "\"enemyType\": \"Strong\", \"health\": 5, \"attackData\": { \"damage\": 3, \"attackCooldown\": 1 }";

    private readonly EnemyScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void AKillingHitFlashesAndReportsDamageAtOnceButTheDeathOnlyAfterThePlayback()
    {
        _scene.Player(new Vector3(0f, 0f, -6f));
        var enemy = _scene.Enemy(Vector3.Zero, EnemyConfigJson.Stats(FiveHitPoints));
        var damaged = 0;
        var died = new List<double>();
        enemy.Damaged += _ => damaged++;
        enemy.Died += _ => died.Add(Time.TimeSinceStart);
        var renderer = enemy.GetComponentInChildren<Engine.Rendering.MeshRenderer>()!;
        var ownTint = renderer.Tint;

        _scene.Headless.Runtime.RunOnMainContext(() => enemy.TakeDamage(6f));
        // Taken before any step, so the delay of Died is counted from the blow itself.
        var killedAt = Time.TimeSinceStart;

        Assert.Equal(1, damaged);
        Assert.True(enemy.IsDead);
        // The checks up to the next TakeDamage run without a step, so the flash, the dead state
        // and the disabled agent all belong to the blow itself.
        Assert.NotEqual(ownTint, renderer.Tint);
        Assert.Empty(died);
        Assert.False(enemy.GetComponent<NavMeshAgent>()!.Enabled);

        // A blow to an enemy already dying is ignored: the Damaged count is still 1 at the end.
        enemy.TakeDamage(3f);
        _scene.StepSeconds(0.2f);
        Assert.Empty(died);
        // After 0.2 seconds the flash is over but the playback isn't, so the two run for different
        // times.
        Assert.Equal(ownTint, renderer.Tint);

        _scene.StepSeconds(0.3f);
        Assert.Single(died);
        // The second stretch brings the total to 0.5 seconds, past the expected report at 0.33 to
        // 0.4.
        Assert.InRange(died[0] - killedAt, 0.33f, 0.4f);
        Assert.Equal(1, damaged);
    }

    [Fact]
    public void AnEnemyPutAwayDuringItsDeathPlaybackNeverReportsTheDeath()
    {
        _scene.Player(new Vector3(0f, 0f, -6f));
        var enemy = _scene.Enemy(Vector3.Zero, EnemyConfigJson.Stats(FiveHitPoints));
        var died = 0;
        enemy.Died += _ => died++;
        _scene.Headless.Runtime.RunOnMainContext(() => enemy.TakeDamage(6f));
        _scene.StepSeconds(0.1f);

        // Deactivating in mid-playback ends this life: Runtime becomes null, and the second
        // stepped next would be long enough for the report to arrive if it were still pending.
        enemy.GameObject.SetActive(false);
        _scene.StepSeconds(1f);

        Assert.Equal(0, died);
        Assert.Null(enemy.Runtime);
    }

    [Fact]
    public void TheBodyIsThrownAwayFromThePlayerAndEndsOnItsBack()
    {
        _scene.Player(new Vector3(0f, 0f, -6f));
        var enemy = _scene.Enemy(new Vector3(2f, 0f, 0f), EnemyConfigJson.Stats(FiveHitPoints));
        var tiltRoot = enemy.Transform.Find("Model")!;
        var start = enemy.Transform.Position;
        var highest = start.Y;

        _scene.Headless.Runtime.RunOnMainContext(() => enemy.TakeDamage(10f));
        // The condition is there to sample the height each frame. The highest value starts at
        // floor level and only grows, so it doesn't fall below zero and the full 0.5 seconds run.
        _scene.StepUntil(() => (highest = MathF.Max(highest, enemy.Transform.Position.Y)) < 0f, 0.5f);

        // Away is the flat direction from the player to the enemy: (2, 0, 6) normalized is about
        // (0.316, 0, 0.949). A throw of 1.25 then lands near (2.4, 0, 1.19), back at the starting
        // height.
        var away = Vector3.Normalize(HorizontalDistance.Flatten(start - new Vector3(0f, 0f, -6f)));
        Assert.True(Vectors.Approximately(start + away * 1.25f, enemy.Transform.Position, 1e-3f), $"landed at {enemy.Transform.Position}");
        Assert.InRange(highest - start.Y, 0.4f, 0.46f);
        // The model child is tilted and not the enemy root, so the root's position can be compared
        // on its own.
        Assert.True(Rotations.Approximately(Rotations.Euler(-90f, 0f, 0f), tiltRoot.LocalRotation));
    }

    [Fact]
    public void ARespawnStartsAFreshLifeWithTheNewMaximumUprightAndWithoutTargetOrCooldown()
    {
        // At 1.2 the player is within attack reach, so both lives of the enemy have something to
        // hit.
        var player = _scene.Player(new Vector3(0f, 0f, 1.2f));
        var enemy = _scene.Enemy(Vector3.Zero, EnemyConfigJson.Stats(FiveHitPoints));
        var tiltRoot = enemy.Transform.Find("Model")!;
        _scene.StepSeconds(0.1f);
        Assert.NotNull(enemy.Runtime!.Health);
        var died = 0;
        enemy.Died += _ => died++;
        _scene.Headless.Runtime.RunOnMainContext(() => enemy.TakeDamage(5f));
        _scene.StepSeconds(0.5f);
        Assert.Equal(1, died);

        // The order matters: the old life is released, the object goes off and on as when it is
        // reused, and Initialize then starts the new life.
        enemy.Dispose();
        enemy.GameObject.SetActive(false);
        enemy.GameObject.SetActive(true);
        var stronger = EnemyConfigJson.Load(FiveHitPoints);
        // The maximum is passed separately and differs from the 5 in the configuration, so 12
        // shows that the new stats are used.
        enemy.Initialize(_scene.Players, new EnemyRuntimeStats(stronger, 12f, stronger.MovementData, stronger.AttackData), Vector3.Zero);

        Assert.False(enemy.IsDead);
        Assert.Equal(12f, enemy.Runtime!.Health!.MaxValue);
        Assert.Equal(12f, enemy.Runtime.Health.CurrentValue);
        Assert.True(Rotations.Approximately(Quaternion.Identity, tiltRoot.LocalRotation));
        Assert.True(enemy.GetComponentInChildren<HealthView>(includeInactive: true)!.GameObject.ActiveSelf);
        Assert.True(enemy.GetComponent<NavMeshAgent>()!.IsOnNavMesh);
        var hits = player.GetComponent<DamageRecorder>()!.Hits;
        // Hits from the first life are dropped, so the list holds the second life's alone. The 0.4
        // seconds that follow are shorter than the cooldown of 1 second, which leaves room for one
        // attack of 3.
        hits.Clear();
        _scene.StepSeconds(0.4f);
        Assert.Equal([3f], hits);
    }

    [Fact]
    public void TheHealthBarFloatsOverTheHeadFacingTheCameraAndLosesAQuarterCellByCell()
    {
        var camera = new Engine.Core.GameObject("Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        camera.AddComponent<Engine.Rendering.Camera>();
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 6f, -10f), Rotations.Euler(25f, 0f, 0f));
        _scene.Player(new Vector3(0f, 0f, -6f));
        var enemy = _scene.Enemy(new Vector3(2f, 0f, 3f), EnemyConfigJson.Stats(FiveHitPoints));
        var bar = enemy.GetComponentInChildren<HealthView>()!;
        var cells = bar.GameObject.GetComponentsInChildren<Engine.UI.Image>().Where(image => image.Name.StartsWith("Cell")).ToArray();
        _scene.Step(1);

        Assert.True(Vectors.Approximately(new Vector3(2f, EnemyTestModel.Height + 0.3f, 3f), bar.Transform.Position, 0.05f), $"bar at {bar.Transform.Position}");
        // The bar copies the camera's rotation and isn't aimed at its position, so it stays
        // parallel to the screen.
        Assert.True(Rotations.Approximately(camera.Transform.Rotation, bar.Transform.Rotation));
        Assert.Equal(4, cells.Length);
        Assert.All(cells, cell => Assert.Equal(1f, cell.Color.A));

        // A quarter of 5 is 1.25, which empties exactly the last cell; 0.2 seconds is enough for
        // it to fade out.
        _scene.Headless.Runtime.RunOnMainContext(() => enemy.TakeDamage(1.25f));
        _scene.StepSeconds(0.2f);

        Assert.Equal([1f, 1f, 1f, 0f], cells.Select(cell => MathF.Round(cell.Color.A, 3)));
    }

    [Fact]
    public void ASpawnTooFarFromTheMeshLeavesTheEnemyInertAndUnhurt()
    {
        _scene.Player(new Vector3(0f, 0f, 1.2f));
        // At x = 40 no mesh is near enough, so placement fails. The enemy gets no health and its
        // bar is hidden, which is why the blow below can't kill it.
        var enemy = _scene.Enemy(new Vector3(40f, 0f, 0f));
        var damaged = 0;
        enemy.Damaged += _ => damaged++;

        enemy.TakeDamage(10f);
        _scene.StepSeconds(0.5f);

        Assert.False(enemy.IsPlaced);
        Assert.False(enemy.IsDead);
        Assert.Null(enemy.Runtime!.Health);
        Assert.False(enemy.GetComponentInChildren<HealthView>(includeInactive: true)!.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(40f, 0f, 0f), enemy.Transform.Position);
        // One matching line is expected, so the failure is logged once and not again each frame.
        Assert.Single(_scene.Headless.Lines, line => line.Message.Contains("no navigation mesh"));
    }

    [Fact]
    public void AnEnemySpawnedBeforeThePlayerExistsStandsStillUntilItIsSpawnedAgain()
    {
        // With no player at initialization the enemy has no target, and a player added later isn't
        // picked up until Initialize runs again.
        var enemy = _scene.Enemy(Vector3.Zero);
        var player = _scene.Player(new Vector3(6f, 0f, 0f));

        var placed = enemy.Transform.Position;
        _scene.StepSeconds(1f);
        Assert.Equal(placed, enemy.Transform.Position);
        Assert.True(Vector3.Distance(Vector3.Zero, placed) < 0.01f);

        enemy.Initialize(_scene.Players, EnemyConfigJson.Stats(), Vector3.Zero);
        _scene.StepSeconds(1f);

        Assert.True(enemy.Transform.Position.X > 1f, $"at {enemy.Transform.Position}");
        Assert.NotNull(player);
    }

    [Fact]
    public void TheAimPointIsWhereTurretsAndTheAutomaticAttackAimAndOnlyALivingEnemyIsAvailable()
    {
        _scene.Player(new Vector3(0f, 0f, -6f));
        var enemy = _scene.Enemy(new Vector3(1f, 0f, 2f));

        Assert.True(Vectors.Approximately(new Vector3(1f, 1.2f, 2f), enemy.AutoTurretAimPosition, 0.01f));
        Assert.Equal(enemy.AutoTurretAimPosition, enemy.AutoAttackAimPosition);
        Assert.True(enemy.IsAvailableForAutoAttack && enemy.IsAvailableForAutoTurret);

        // Availability ends with the blow, without waiting for the playback.
        enemy.TakeDamage(100f);

        Assert.False(enemy.IsAvailableForAutoAttack || enemy.IsAvailableForAutoTurret);
    }

    [Fact]
    public void WithoutAnAimPointTheAimIsOneUnitAboveTheEnemy()
    {
        var enemy = EnemyScene.Template();
        // The optional parts are cleared and the enemy isn't initialized, so the aim falls back to
        // its position plus one unit up: (3, 0, 1) gives (3, 1, 1).
        enemy.HealthView = null;
        enemy.AnimationPlayback = null;
        enemy.AutoTurretAimPoint = null;
        enemy.DeathTiltRoot = null;
        enemy.Transform.Position = new Vector3(3f, 0f, 1f);

        Assert.Equal(new Vector3(3f, 1f, 1f), enemy.AutoAttackAimPosition);
    }
}
