using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Abilities.AutoTurrets;
using Game.Infrastructure.Services.AbilityServices;
using Game.Infrastructure.Services.AbilityServices.Strategies;
using Game.Infrastructure.Services.GridLevelServices;
using Game.Tests.Abilities.Support;
using Game.Tests.Support;

namespace Game.Tests.Abilities;

/// <summary>Turrets placed by their strategy on a floor grid, shooting at stand-in enemies.</summary>
public sealed class AutoTurretTests : IDisposable
{
    private readonly AbilityScene _scene = new();
    private readonly SpawnGridArea _area;
    private readonly AutoTurret _turret;

    public AutoTurretTests()
    {
        _area = AbilityScene.FloorArea();
        // The floor area spans -3 to 3 in cells of 1, so (0.5, 0.5) is the centre of a cell.
        _scene.MovePlayer(new Vector3(0.5f, 0.08f, 0.5f));
        // Asserted here so that a refused placement fails at its cause and not later, on a missing
        // turret.
        Assert.True(_scene.Abilities.TryUseAbility(AbilityType.AutoTurret));
        _turret = _scene.Registry.ActiveTurrets.Single();
        _scene.MovePlayer(new Vector3(-2.5f, 0.08f, -2.5f));
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void TheFinderPicksTheNearestAvailableTargetInRange()
    {
        var finder = _turret.GetComponent<AutoTurretTargetFinder>()!;
        // Measured along the floor from (0.5, 0.5), the four targets stand 1, 3, 4.5 and 29.5
        // away. The nearest is unavailable, so the one at 3 must win.
        var nearButOff = TestTurretTarget.Create(new Vector3(1.5f, 1f, 0.5f));
        nearButOff.Available = false;
        var near = TestTurretTarget.Create(new Vector3(0.5f, 1f, 3.5f));
        TestTurretTarget.Create(new Vector3(-4f, 1f, 0.5f));
        TestTurretTarget.Create(new Vector3(0.5f, 1f, 30f));

        Assert.Same(near, finder.FindNearestTarget());
        near.Available = false;
        // With the targets at 1 and 3 both unavailable, the choice falls to the one at x = -4, 4.5
        // away.
        Assert.Equal(-4f, ((TestTurretTarget)finder.FindNearestTarget()!).Transform.Position.X);
    }

    [Fact]
    public void AHeadTurning360DegreesASecondNeedsAQuarterSecondForARightAngleAndIsAimedOnlyAtTheEnd()
    {
        var rotator = _turret.GetComponent<AutoTurretRotator>()!;
        var target = TestTurretTarget.Create(_turret.Transform.Position + new Vector3(5f, 1f, 0f));
        var aimedAt = new List<int>();

        for (var step = 1; step <= 30; step++)
        {
            if (rotator.RotateTowards(target, 0.01f))
                aimedAt.Add(step);
        }

        // At 360 degrees a second a step of 0.01 seconds turns 3.6 degrees, so 90 degrees take 25
        // steps; 24 is accepted for an aim that counts as reached just before the end. The index
        // also fails the test if no step was ever aimed.
        Assert.InRange(aimedAt[0], 24, 25);
        Assert.Equal(90f, rotator.CurrentYaw, 3);
        // This target is almost straight overhead, only 0.001 away sideways. That offset points
        // along +X, where the head already faces, so the refusal comes from the tiny distance and
        // not from a turn still to make.
        Assert.False(rotator.RotateTowards(TestTurretTarget.Create(_turret.Transform.Position + new Vector3(0.001f, 3f, 0f)), 0.01f));
    }

    [Fact]
    public void ATargetIsHeldUntilTheNextScanUnlessItGoesAway()
    {
        var first = TestTurretTarget.Create(new Vector3(0.5f, 1f, 5f));
        _scene.Enemies.Step(1);
        Assert.Same(first, _turret.CurrentTarget);

        // Nearer than the held target, yet one step later the turret still keeps the first; only
        // losing that target brings the change.
        var nearer = TestTurretTarget.Create(new Vector3(0.5f, 1f, 2f));
        _scene.Enemies.Step(1);
        Assert.Same(first, _turret.CurrentTarget);

        first.Available = false;
        _scene.Enemies.Step(1);
        Assert.Same(nearer, _turret.CurrentTarget);
    }

    [Fact]
    public void BulletsHitTheTargetAndGoBackToTheSharedPoolToBeFiredAgain()
    {
        var target = TestTurretTarget.Create(new Vector3(0.5f, 1f, 5f));

        // Waits for four hits and gives up at the limit of 5; the message then tells how many
        // landed.
        Assert.True(_scene.Enemies.StepUntil(() => target.Hits.Count >= 4, 5f), $"{target.Hits.Count} hits");

        // Bullets lying in the pool are inactive and must be counted too. A total equal to the
        // warmed number shows that firing created no further bullets.
        var bullets = BulletsRoot().GameObject.GetComponentsInChildren<AutoTurretBullet>(includeInactive: true);
        Assert.Equal(AutoTurretStrategyFactory.WarmedBullets, bullets.Count);
        // At least as many shots as hits, since a bullet may still be in flight when the wait
        // ends.
        Assert.True(_scene.Sounds.LaserShots >= 4);
        Assert.All(target.Hits, damage => Assert.Equal(bullets[0].Damage, damage));
    }

    [Fact]
    public void TheTargetingStepAllocatesNothing()
    {
        var target = TestTurretTarget.Create(new Vector3(0.5f, 1f, 6f));
        // Room for 100 hits up front, so that recording them cannot grow the list and be counted
        // as the turret's allocation.
        target.Hits.Capacity = 100;
        Assert.True(_scene.Enemies.StepUntil(() => target.Hits.Count >= 2, 5f));
        // One direct call before measuring, so that first-call costs stay out of the result.
        _turret.TryShoot();
        var allocated = AllocationMeter.Fewest(() =>
        {
            for (var i = 0; i < 70; i++)
                _turret.TryShoot();
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ADestroyedTurretReportsOnceFreesItsCellAndLeavesTheRegistry()
    {
        var destroyed = 0;
        _turret.Destroyed += _ => destroyed++;
        // Read while the turret still stands, so the same cell can be checked before and after its
        // destruction.
        var cell = _turret.GetComponent<GridSpawnableObject>()!.Cell;
        Assert.True(_scene.Grid.IsOccupied(_area, cell));

        _turret.TakeDamage(_turret.Health!.MaxValue);
        // Damage to a turret that is already destroyed must not raise the event a second time.
        _turret.TakeDamage(10f);

        Assert.Equal(1, destroyed);
        Assert.False(_turret.GameObject.ActiveSelf);
        Assert.Empty(_scene.Registry.ActiveTurrets);
        Assert.False(_turret.IsAvailableForEnemyAttack);
        Assert.False(_scene.Grid.IsOccupied(_area, cell));
    }

    /// <summary>
    /// Finds the parent of the pooled bullets by the name the strategy factory gives it, and throws
    /// with the reason if the factory made none.
    /// </summary>
    private Transform BulletsRoot() =>
        _scene.Containers.RootSpawnContainer.Find(AutoTurretStrategyFactory.AutoTurretBulletsRootName)
        ?? throw new InvalidOperationException("The turret strategy made no bullets root.");
}
