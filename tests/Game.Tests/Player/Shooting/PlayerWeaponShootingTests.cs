/*
 * Runs the whole shooting path, from held fire or the automatic attack through bullet flight to
 * damage on a dummy, frame by frame in a headless scene. The rig builds the shooter and scripted
 * input, and the tests judge the outcome by recorded shot sounds, the dummy's hits and the
 * cursor's colour. Frames last 1/60 s, so the step counts are chosen against the 0.5 s fire delay.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Shooting;
using Game.Player.Shooting.Bullets;
using Game.Tests.Player.Shooting.Support;

namespace Game.Tests.Player.Shooting;

/// <summary>The shooting view over a pistol firing every 0.5 s at a target 2 ahead on the aim line.</summary>
public sealed class PlayerWeaponShootingTests : IDisposable
{
    private readonly ShootingRig _rig = new();
    /// <summary>
    /// Declared after the rig, whose constructor already runs a frame, so the automatic attack has
    /// no target until a test steps.
    /// </summary>
    private readonly TargetDummy _target = TargetDummy.Create(new Vector3(0f, 0f, 2f));

    public void Dispose() => _rig.Dispose();

    private Transform BulletsRoot => _rig.SpawnRoot.Find(WeaponBulletSpawn.PlayerBulletsRootName)!;

    [Fact]
    public void HoldingFireShootsAtTheCursorTheBulletDealsTheWeaponsDamageOnceAndGoesBackToItsPool()
    {
        _rig.Scene.Input.FireHeld = true;
        _rig.Scene.Step();
        _rig.Scene.Input.FireHeld = false;
        // The 21 frames in total last 0.35 s, less than the fire delay, so the automatic attack
        // cannot add a second shot.
        _rig.Scene.Step(20);

        Assert.Equal(1, _target.Hits);
        Assert.Equal(ShootingRig.Damage, _target.DamageTaken);
        Assert.Equal([WeaponType.WeaponType_01], _rig.Sounds.WeaponShots);
        // The spent bullet stays under the root, inactive and no longer flying, rather than being
        // destroyed.
        var bullet = Assert.Single(BulletsRoot.Children);
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.False(bullet.GameObject.GetComponent<Bullet>()!.IsFlying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ManualAndAutomaticFireShareOneCooldownWhicheverShootsFirst(bool manualFirst)
    {
        _rig.Scene.Input.FireHeld = manualFirst;
        _rig.Scene.Step();
        var firstShot = _rig.Time;
        Assert.Single(_rig.Sounds.WeaponShots);

        // Hands the trigger to the other kind of fire: releasing the button leaves the automatic
        // attack to shoot, while holding it makes the next shot manual.
        _rig.Scene.Input.FireHeld = !manualFirst;
        // Checks just before and just after the cooldown ends, at 0.45 s and 0.52 s after the
        // first shot.
        _rig.StepUntil(firstShot + ShootingRig.FireDelay - 0.05f);
        Assert.Single(_rig.Sounds.WeaponShots);

        _rig.StepUntil(firstShot + ShootingRig.FireDelay + 0.02f);
        Assert.Equal(2, _rig.Sounds.WeaponShots.Count);
        _rig.Scene.Step(10);
        Assert.Equal(2, _target.Hits);
    }

    [Fact]
    public void WithShootingSwitchedOffFireDoesNothingUntilItIsSwitchedOnAgain()
    {
        _rig.View.SetShootingEnabled(false);
        _rig.Scene.Input.FireHeld = true;
        // 40 frames are about 0.67 s, longer than the fire delay, so the silence cannot be put
        // down to a cooldown.
        _rig.Scene.Step(40);
        Assert.Empty(_rig.Sounds.WeaponShots);

        _rig.View.SetShootingEnabled(true);
        _rig.Scene.Step();
        Assert.Single(_rig.Sounds.WeaponShots);
    }

    [Fact]
    public void AHitShownJustBeforeShootingIsSwitchedOffStillFadesFromTheCursor()
    {
        // Leaves the single manual shot as the only possible source of the hit colour.
        _rig.View.SetAutoAttackEnabled(false);
        _rig.Scene.Input.FireHeld = true;
        _rig.Scene.Step();
        _rig.Scene.Input.FireHeld = false;
        _rig.Scene.Step(5);
        Assert.Equal(1, _target.Hits);
        Assert.Equal(Color.Red, _rig.CursorImage.Color);

        _rig.View.SetShootingEnabled(false);
        // The fade has to finish while shooting is disabled, so it must not depend on the firing
        // logic being on.
        _rig.Scene.Step(20);

        Assert.Equal(Color.White, _rig.CursorImage.Color);
    }

    [Fact]
    public void TheAutomaticAttackStaysQuietWhileSwitchedOffAndIgnoresUnavailableTargets()
    {
        _rig.View.SetAutoAttackEnabled(false);
        _rig.Scene.Step(40);
        Assert.Empty(_rig.Sounds.WeaponShots);

        _rig.View.SetAutoAttackEnabled(true);
        _target.IsAvailable = false;
        _rig.Scene.Step(40);
        Assert.Empty(_rig.Sounds.WeaponShots);

        _target.IsAvailable = true;
        // 20 frames are 0.33 s: time for one shot to land, but too short for a second.
        _rig.Scene.Step(20);
        Assert.Single(_rig.Sounds.WeaponShots);
        Assert.Equal(1, _target.Hits);
    }
}
