/*
 * Covers a bullet's flight without targets: its speed and lifetime, its return to the pool, and
 * its layers. Bullets come from a BulletScene pool, and physics is stepped in units of 0.02 s.
 * Spawning again and getting the same object is the proof that a bullet went back.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Player.Shooting.Bullets;

public sealed class BulletFlightTests : IDisposable
{
    private readonly BulletScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void WithTheDefaultsABulletFlies35UnitsASecondAndGoesBackToItsPoolAfterThreeSeconds()
    {
        var pool = _scene.Pool();
        // The direction has length 2, yet the bullet covers 35 units in 50 steps (1 s), so it is
        // normalised before use.
        var bullet = BulletScene.Fire(pool, new Vector3(0f, 1f, 0f), new Vector3(2f, 0f, 0f));

        _scene.StepPhysics(50);
        Assert.True(Vector3.Distance(new Vector3(35f, 1f, 0f), bullet.Transform.Position) < 1e-3f, $"at {bullet.Transform.Position}");

        var moreSteps = _scene.StepPhysicsUntil(() => !bullet.IsFlying, 200);
        // Three seconds are 150 steps, with one step of slack either way. If the bullet never
        // stopped, the helper's -1 would give 49 and fail here.
        Assert.InRange(50 + moreSteps, 149, 151);
        Assert.InRange(bullet.Transform.Position.X, 104f, 105.1f);
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.Same(bullet, pool.Spawn(Vector3.Zero));
    }

    [Fact]
    public void ANearZeroDirectionSendsTheBulletStraightBackAndNoPoolSwitchesItOff()
    {
        var pool = _scene.Pool();
        var bullet = BulletScene.Fire(pool, Vector3.Zero, new Vector3(0.005f, 0f, 0f));

        Assert.False(bullet.IsFlying);
        Assert.Same(bullet, pool.Spawn(Vector3.Zero));

        // The direction is valid this time; the missing pool alone keeps the bullet from flying,
        // so it is deactivated where it stands.
        bullet.Initialize(Vector3.UnitX, null, null, null, 1f);
        _scene.StepPhysics(5);

        Assert.False(bullet.IsFlying);
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, bullet.Transform.Position);
    }

    [Fact]
    public void DuringAFlightTheWholeBulletIsOnTheOverrideLayerAndBackOnItsOwnLayersWhenItReturns()
    {
        var pool = _scene.Pool();
        var firstPersonLayer = Game.Scenes.GameLayers.FirstPersonWeapon;
        var bullet = BulletScene.Fire(pool, Vector3.Zero, Vector3.UnitX, layerOverride: firstPersonLayer);
        var child = bullet.Transform.GetChild(0).GameObject;
        _scene.StepPhysics(1);

        Assert.Equal((firstPersonLayer, firstPersonLayer), (bullet.GameObject.Layer, child.Layer));
        _scene.StepPhysicsUntil(() => !bullet.IsFlying, 200);
        // Root and child started on different layers, so each one's own layer has to be remembered
        // and restored.
        Assert.Equal((Game.Scenes.GameLayers.PlayerBullet, LayerMask.Default), (bullet.GameObject.Layer, child.Layer));
    }
}
