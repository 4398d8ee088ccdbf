/*
 * Checks what sets a landmine off, whom its blast hurts and how the mine and its explosion effect
 * return to their pools. The constructor has the ability service lay one mine beside the player,
 * moves the player off and steps twice. Tests then put sphere bodies carrying a DamageRecorder on
 * or around the mine with Body, step the physics a few times and read the recorded hits, the sound
 * count and the mine's state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Abilities.Landmines;
using Game.Infrastructure.Services.AbilityServices;
using Game.Scenes;
using Game.Tests.Abilities.Support;
using Game.Tests.EnemyAI.Support;

namespace Game.Tests.Abilities;

/// <summary>Landmines laid by their strategy on a floor grid, set off by stand-in enemies.</summary>
public sealed class LandmineTests : IDisposable
{
    private readonly AbilityScene _scene = new();
    private readonly Landmine _mine;

    public LandmineTests()
    {
        AbilityScene.FloorArea();
        _scene.MovePlayer(new Vector3(0.5f, 0.08f, 0.5f));
        Assert.True(_scene.Abilities.TryUseAbility(AbilityType.Landmine));
        // TryUseAbility reports only success, so the mine is fetched from the container under
        // which spawned objects are placed.
        _mine = _scene.Containers.RootSpawnContainer.GameObject.GetComponentInChildren<Landmine>()!;
        _scene.MovePlayer(new Vector3(-2.5f, 0.08f, -2.5f));
        _scene.Enemies.Step(2);
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void TwoEnemiesSteppingOnItTogetherSetOffOneBlastThatHurtsEachOnceAndTheMineGoesBackToItsPool()
    {
        var destroyed = 0;
        _mine.Destroyed += _ => destroyed++;
        // Both bodies overlap the mine from the first step, which tests that two contacts at once
        // still cause a single blast.
        var first = Body(new Vector3(0.6f, 0.3f, 0.5f));
        var second = Body(new Vector3(0.4f, 0.3f, 0.6f));

        _scene.Enemies.Step(3);

        Assert.Equal(1, destroyed);
        Assert.Equal(1, _scene.Sounds.Explosions);
        Assert.Equal([LandmineDamage()], first.Hits);
        Assert.Equal([LandmineDamage()], second.Hits);
        Assert.False(_mine.GameObject.ActiveSelf);
        // The mine has exploded, yet the flag reads false: it is cleared on the way back to the
        // pool, so that the mine can be laid again.
        Assert.False(_mine.IsExploded);
    }

    [Fact]
    public void AnEnemyWithTwoCollidersInTheBlastIsHurtOnce()
    {
        var enemy = Body(new Vector3(0.5f, 0.3f, 0.5f));
        // The limb's sphere spans 0.6 to 1.0 sideways from the body's centre, clear of the body's
        // own 0.3 radius. The blast thus meets two colliders that lead to one DamageRecorder.
        var limb = new GameObject("Limb", enemy.Transform) { Layer = GameLayers.Enemy };
        limb.Transform.LocalPosition = new Vector3(0.8f, 0f, 0f);
        limb.AddComponent<SphereCollider>().Radius = 0.2f;
        Physics.SyncTransforms();

        _scene.Enemies.Step(3);

        Assert.Single(enemy.Hits);
    }

    [Fact]
    public void MoreTargetsThanItRemembersAreAllHurt()
    {
        var targets = new List<DamageRecorder>();
        // Four more than the mine can remember, on a ring 1.2 from its centre. Using i as an angle
        // in radians gives each body a different place without working out a spacing.
        for (var i = 0; i < Landmine.MaxDamagedTargets + 4; i++)
            targets.Add(Body(new Vector3(0.5f + MathF.Cos(i) * 1.2f, 0.3f, 0.5f + MathF.Sin(i) * 1.2f), radius: 0.1f));
        // The body on the mine itself sets it off; it is left out of the list because the ring is
        // what is being checked.
        Body(new Vector3(0.5f, 0.3f, 0.5f));

        _scene.Enemies.Step(3);

        // Exactly one hit each, so targets beyond the remembered number are neither skipped nor
        // hurt twice.
        Assert.All(targets, target => Assert.Single(target.Hits));
    }

    [Theory]
    [InlineData(GameLayers.Player)]
    [InlineData(GameLayers.Obstacle)]
    public void WhatIsNotOnItsTargetLayersNeverSetsItOff(int layer)
    {
        // Stands where an enemy body sets the mine off in the other tests, so only the layer
        // differs.
        Body(new Vector3(0.5f, 0.3f, 0.5f), layer: layer);

        _scene.Enemies.Step(5);

        Assert.True(_mine.GameObject.ActiveSelf);
        Assert.False(_mine.IsExploded);
        Assert.Equal(0, _scene.Sounds.Explosions);
    }

    [Fact]
    public void TheExplosionPlaysOnAfterTheMineIsGoneAndThenReturnsToItsPool()
    {
        Body(new Vector3(0.5f, 0.3f, 0.5f));
        _scene.Enemies.Step(3);
        // Effects waiting in the pool are inactive and are included here; the filter below then
        // demands exactly one active effect.
        var effects = _scene.Containers.RootSpawnContainer.GameObject.GetComponentsInChildren<LandmineExplosionEffect>(includeInactive: true);
        var effect = Assert.Single(effects, candidate => candidate.GameObject.ActiveSelf);

        Assert.True(effect.IsPlaying);
        Assert.True(_scene.Enemies.StepUntil(() => !effect.GameObject.ActiveSelf, 3f), "the explosion never finished");
    }

    /// <summary>
    /// Read from the mine itself, so the expected hits follow the shipped configuration.
    /// </summary>
    private float LandmineDamage() => _mine.Damage;

    /// <summary>
    /// Makes a body that can both touch the mine and record damage. The transforms are synced last,
    /// so that physics knows its position before the next step.
    /// </summary>
    private static DamageRecorder Body(Vector3 position, float radius = 0.3f, int layer = GameLayers.Enemy)
    {
        var body = new GameObject("Body") { Layer = layer };
        body.Transform.Position = position;
        body.AddComponent<SphereCollider>().Radius = radius;
        var recorder = body.AddComponent<DamageRecorder>();
        Physics.SyncTransforms();
        return recorder;
    }
}
