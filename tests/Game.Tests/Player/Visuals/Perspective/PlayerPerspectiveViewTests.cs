/*
 * Switches a player between first and third person through the rig's perspective view, and checks
 * which models show, on which layer and camera, which muzzle is active and how often a change is
 * announced. The rig is built anew for each test and starts with the pistol in hand and the third
 * body renderer off. Tests that count announcements set the rig's counter back to zero after their
 * setup, so only the step under test is counted. One test instead measures that repeated
 * first-person frames allocate nothing.
 */
using System.Numerics;
using Engine.Core;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Cameras;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Player.Visuals.Perspective;

public sealed class PlayerPerspectiveViewTests : IDisposable
{
    private readonly PerspectiveRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private bool CarriedPistolShown => _rig.Weapons.View(PerspectiveRig.Pistol).GameObject.ActiveSelf;

    [Fact]
    public void FirstPersonHidesTheBodyAndTheWeaponInHandAndShowsTheWeaponsFirstPersonModelOnItsLayerThroughItsOwnCamera()
    {
        var model = _rig.FirstPersonModel(PerspectiveRig.Pistol);
        _rig.Changes = 0;

        _rig.View.Apply(PlayerCameraMode.FirstPerson);
        // The second call asks for the mode already in force and must not announce again, which is
        // why one change is expected below.
        _rig.View.Apply(PlayerCameraMode.FirstPerson);
        _rig.Scene.Step();

        Assert.Equal(1, _rig.Changes);
        Assert.True(_rig.View.IsFirstPerson);
        Assert.All(_rig.BodyRenderers, renderer => Assert.False(renderer.Enabled));
        Assert.False(CarriedPistolShown);
        Assert.True(model.GameObject.ActiveInHierarchy);
        Assert.Same(_rig.WeaponPoint, model.Transform.Parent);
        Assert.All(model.GameObject.GetComponentsInChildren<Transform>(), part => Assert.Equal(GameLayers.FirstPersonWeapon, part.GameObject.Layer));
        Assert.False(_rig.FirstPersonModel(PerspectiveRig.Rifle).GameObject.ActiveSelf);
        Assert.Same(model.MuzzlePoint, _rig.View.ActiveMuzzlePoint);
        Assert.True(_rig.FirstPersonCamera.Enabled);
        // A culling mask has one bit per layer, so this camera draws the weapon layer alone, and
        // clearing only depth keeps the picture already drawn behind the weapon.
        Assert.Equal(1 << GameLayers.FirstPersonWeapon, _rig.FirstPersonCamera.CullingMask);
        Assert.Equal(Engine.Rendering.CameraClearFlags.DepthOnly, _rig.FirstPersonCamera.ClearFlags);
    }

    [Fact]
    public void BackInThirdPersonEveryBodyRendererIsAsItWasAndTheFirstPersonModelIsBackInItsHolderOnItsOwnLayers()
    {
        var model = _rig.FirstPersonModel(PerspectiveRig.Pistol);
        // Has to be read before the switch, because first person moves the model under the weapon
        // point.
        var holder = model.Transform.Parent;
        _rig.View.Apply(PlayerCameraMode.FirstPerson);
        _rig.Changes = 0;

        _rig.View.Apply(PlayerCameraMode.ThirdPerson);

        Assert.Equal(1, _rig.Changes);
        // The third renderer was off before the switch, so the view has to restore each renderer's
        // earlier state; enabling all three would fail here.
        Assert.Equal([true, true, false], _rig.BodyRenderers.Select(renderer => renderer.Enabled));
        Assert.True(CarriedPistolShown);
        Assert.False(model.GameObject.ActiveSelf);
        Assert.Same(holder, model.Transform.Parent);
        // The model is inactive by now, so inactive objects must be asked for or its parts would
        // be left out of the check.
        Assert.All(model.GameObject.GetComponentsInChildren<Transform>(includeInactive: true), part => Assert.Equal(0, part.GameObject.Layer));
        Assert.Same(_rig.Weapons.Set.ActiveMuzzlePoint, _rig.View.ActiveMuzzlePoint);
        Assert.False(_rig.FirstPersonCamera.Enabled);
    }

    [Fact]
    public void AFirstPersonFrameWithAimAndRecoilAllocatesNothing()
    {
        var recoil = new WeaponFirstPersonRecoilData();
        void Frame(int i)
        {
            // The target moves sideways between 0 and 6, so the aim has something new to follow
            // from frame to frame.
            _rig.View.SetFirstPersonWeaponAutoAimTarget(new Vector3(i % 7, 1.5f, 10f));
            if (i % 10 == 0)
                _rig.View.PlayFirstPersonWeaponRecoil(recoil);
            _rig.View.Apply(PlayerCameraMode.FirstPerson);
        }

        _rig.View.Apply(PlayerCameraMode.FirstPerson);
        // A warm-up outside the measurement: 0 is divisible by 10, so this frame also plays a
        // recoil, and first-use allocations on both paths are already made. The measured frames
        // then play it ten times, at 10, 20 and so on up to 100.
        Frame(0);
        var allocated = AllocationMeter.Fewest(() =>
        {
            for (var i = 1; i <= 100; i++)
                Frame(i);
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ChangingWeaponsInFirstPersonSwapsTheModelAndAnnouncesIt()
    {
        _rig.View.Apply(PlayerCameraMode.FirstPerson);
        _rig.Changes = 0;

        // Slot 1 is the rifle. No Apply or scene step follows, so the view has to react to the
        // weapon change within this call.
        Assert.True(_rig.Weapons.Set.TryActivateSlot(1));

        Assert.Equal(1, _rig.Changes);
        Assert.False(_rig.FirstPersonModel(PerspectiveRig.Pistol).GameObject.ActiveSelf);
        Assert.True(_rig.FirstPersonModel(PerspectiveRig.Rifle).GameObject.ActiveInHierarchy);
        Assert.Same(_rig.FirstPersonModel(PerspectiveRig.Rifle).MuzzlePoint, _rig.View.ActiveMuzzlePoint);
        // The carried rifle has just become the weapon in hand, yet it must stay hidden while its
        // first-person model is shown.
        Assert.False(_rig.Weapons.View(PerspectiveRig.Rifle).GameObject.ActiveSelf);
    }
}
