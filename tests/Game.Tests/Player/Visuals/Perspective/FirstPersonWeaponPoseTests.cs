/*
 * Checks where the first-person weapon ends up relative to the camera and how it turns towards an
 * automatic aim target. Each test builds a model with a muzzle, activates it in a weapon
 * collection under the shared weapon point, and ticks a pose controller that places that point.
 * Results are read from the transforms after a tick, so the order is activate, set pose or target,
 * tick, then measure.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Visuals.Perspective;
using Game.Player.Weapons;
using Game.Tests.Player.Support;
using Game.Tests.Support;

namespace Game.Tests.Player.Visuals.Perspective;

/// <summary>The first-person weapon point and model in front of a camera at (0, 1.5, 0) turned 90 degrees to face +x.</summary>
public sealed class FirstPersonWeaponPoseTests : IDisposable
{
    private readonly PlayerScene _scene = new();
    private readonly AssetFolder _assets = new();
    private readonly Transform _camera;
    /// <summary>
    /// Shared by the collection, which hangs the models on it, and the controller, which moves it.
    /// </summary>
    private readonly Transform _weaponPoint = new GameObject("Weapon Point").Transform;

    public FirstPersonWeaponPoseTests()
    {
        // The turned, raised camera exposes mix-ups of local and world space: the default offset
        // (0.25, -0.25, 0.55) must land at world (0.55, 1.25, -0.25).
        _camera = new GameObject("Camera").Transform;
        _camera.SetPositionAndRotation(new Vector3(0f, 1.5f, 0f), Rotations.Euler(0f, 90f, 0f));
    }

    public void Dispose()
    {
        _scene.Dispose();
        _assets.Dispose();
    }

    /// <summary>
    /// Each row holds the pose JSON, then the expected camera offset, angles, model position and
    /// model scale. The angles merge two sources: Y is the weapon point's yaw and Z the model's own
    /// roll, so the last row's (0, 10, 15) comes from two separate members.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3> Poses => new()
    {
        // the perspective config's defaults: offset, point angles, model position and scale, never a model rotation
        { "", new Vector3(0.25f, -0.25f, 0.55f), new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0f), new Vector3(1f, 1f, 1f) },
        // an override that is switched off changes nothing
        { """ "overrideDefaultPose": false, "cameraOffset": { "x": 9, "y": 9, "z": 9 } """, new Vector3(0.25f, -0.25f, 0.55f), Vector3.Zero, Vector3.Zero, Vector3.One },
        {
            """ "overrideDefaultPose": true, "cameraOffset": { "x": 0.1, "y": -0.3, "z": 0.7 }, "weaponPointEulerAngles": { "x": 0, "y": 10, "z": 0 }, "weaponLocalPosition": { "x": 0, "y": 0.02, "z": 0.05 }, "weaponLocalEulerAngles": { "x": 0, "y": 0, "z": 15 }, "weaponLocalScale": { "x": 0.5, "y": 0.5, "z": 0.5 } """,
            new Vector3(0.1f, -0.3f, 0.7f), new Vector3(0f, 10f, 15f), new Vector3(0f, 0.02f, 0.05f), new Vector3(0.5f, 0.5f, 0.5f)
        },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void EachWeaponHangsAtItsOwnPoseOrTheDefaultOne(string poseMembers, Vector3 cameraOffset, Vector3 angles, Vector3 localPosition,
        Vector3 localScale)
    {
        var weapon = Weapon(poseMembers);
        var model = Model(weapon);
        var config = new PlayerPerspectiveConfig();
        var collection = new FirstPersonWeaponCollection([model], _weaponPoint, config, renderLayer: -1);
        var controller = Controller(config);

        Assert.True(collection.Activate(weapon));
        controller.SetWeaponPoseData(weapon.FirstPersonPoseData);
        // A single tick must bring the weapon point fully into place, since the checks follow at
        // once.
        controller.Tick(1f / 60f, collection.ActiveMuzzlePoint);

        AssertNear(_camera.TransformPoint(cameraOffset), _weaponPoint.Position);
        // Yaw is applied after the camera's rotation, in camera space. Comparing the angle between
        // rotations avoids depending on how a quaternion is signed.
        Assert.True(Rotations.Angle(_camera.Rotation * Rotations.Euler(0f, angles.Y, 0f), _weaponPoint.Rotation) < 0.01f);
        AssertNear(localPosition, model.Transform.LocalPosition);
        AssertNear(localScale, model.Transform.LocalScale);
        Assert.Equal(angles.Z, Rotations.ToEuler(model.Transform.LocalRotation).Z, 2);
        // The weapon is already active, so there is nothing to switch and the answer is false.
        Assert.False(collection.EnsureActive(weapon));
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 1f)]
    public void WithATargetTheWeaponTurnsItsMuzzleTowardsItByTheWeight(float weight, float expectedShareOfTheAngleLeft)
    {
        var config = _assets.Load<PlayerPerspectiveConfig>($$"""{ "$type": "PlayerPerspectiveConfig", "autoAttackWeaponAimRotationWeight": {{weight}} }""");
        var model = Model(Weapon(""));
        var collection = new FirstPersonWeaponCollection([model], _weaponPoint, config, renderLayer: -1);
        var controller = Controller(config);
        collection.Activate(model.WeaponConfig);
        // Level with the camera and 45 degrees to its side. Seen from the offset muzzle the angle
        // is about 50 degrees, well above the 30 required below.
        var target = new Vector3(6f, 1.5f, 6f);
        // A tick without a target gives the resting pose that the later angles are compared with.
        controller.Tick(1f / 60f, model.MuzzlePoint);
        var before = Vectors.Angle(model.MuzzlePoint!.Forward, target - model.MuzzlePoint.Position);

        controller.SetAutoAimTarget(target);
        controller.Tick(1f / 60f, model.MuzzlePoint);

        // Measured again from the muzzle's new position, because turning the weapon point has
        // moved it.
        var after = Vectors.Angle(model.MuzzlePoint.Forward, target - model.MuzzlePoint.Position);
        // Guards the comparison: with a small starting angle the 3 degree tolerance would hide a
        // weapon that never turned.
        Assert.True(before > 30f);
        // the muzzle sits ahead of the weapon point, so turning the point moves it a little: a few degrees of parallax
        Assert.InRange(after, before * expectedShareOfTheAngleLeft - 3f, before * expectedShareOfTheAngleLeft + 3f);

        // One tick without the target must restore the resting angle, so no part of the aim turn
        // may linger.
        controller.ClearAutoAimTarget();
        controller.Tick(1f / 60f, model.MuzzlePoint);
        Assert.Equal(before, Vectors.Angle(model.MuzzlePoint.Forward, target - model.MuzzlePoint.Position), 1);
    }

    [Fact]
    public void ATargetStraightAboveIsAimedAtWithWorldUpAndStaysFinite()
    {
        var model = Model(Weapon(""));
        var collection = new FirstPersonWeaponCollection([model], _weaponPoint, new PlayerPerspectiveConfig(), renderLayer: -1);
        var controller = Controller(new PlayerPerspectiveConfig());
        collection.Activate(model.WeaponConfig);
        controller.Tick(1f / 60f, model.MuzzlePoint);

        // The aim direction is parallel to world up here, the case where a look rotation built
        // from that up vector has no defined sideways axis.
        controller.SetAutoAimTarget(model.MuzzlePoint!.Position + new Vector3(0f, 10f, 0f));
        controller.Tick(1f / 60f, model.MuzzlePoint);

        // A broken rotation fails as well, because comparing NaN with 1 is false.
        Assert.True(Vectors.Angle(Vector3.UnitY, model.MuzzlePoint.Forward) < 1f, $"muzzle looks along {model.MuzzlePoint.Forward}");
    }

    /// <summary>
    /// Each call builds new aim and recoil helpers, so no state passes between controllers. The
    /// fixed random seed keeps recoil repeatable.
    /// </summary>
    private FirstPersonWeaponPoseController Controller(PlayerPerspectiveConfig config) =>
        new(_weaponPoint, _camera, null, config, new FirstPersonCameraController(null, config), new FirstPersonWeaponPointPoseResolver(),
            new FirstPersonWeaponAutoAim(), new FirstPersonWeaponRecoil(new Random(1)));

    /// <summary>
    /// The members go inside the pose object, so an empty string gives an empty pose, which leaves
    /// the defaults in force.
    /// </summary>
    private WeaponConfig Weapon(string poseMembers) =>
        _assets.Load<WeaponConfig>($$"""{ "$type": "WeaponConfig", "weaponId": "gun", "firstPersonPoseData": { {{poseMembers}} } }""");

    private static PlayerCarriedWeaponView Model(WeaponConfig weapon)
    {
        var root = new GameObject("Model");
        var muzzle = new GameObject("Muzzle", root.Transform).Transform;
        // The muzzle is off the model's origin, slightly up and 0.3 ahead, so aiming has to cope
        // with a muzzle that shifts as the weapon turns.
        muzzle.LocalPosition = new Vector3(0f, 0.05f, 0.3f);
        var view = root.AddComponent<PlayerCarriedWeaponView>();
        view.WeaponConfig = weapon;
        view.MuzzlePoint = muzzle;
        return view;
    }

    /// <summary>
    /// Allows a millimetre-scale distance of 0.001 units, since the positions pass through
    /// rotations and are not exact.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
