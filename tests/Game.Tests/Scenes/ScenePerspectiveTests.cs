/*
 * Plays the lobby and the run and checks what the player sees as the camera moves between third
 * and first person: what is drawn, where shots start and how the model is turned. Each test
 * changes the view or holds the trigger, steps enough frames for the movement to settle and reads
 * the result. Where one wrong frame in between matters, the check runs after each frame through
 * the driver's callback. The helpers at the end compute yaw, opacity and the camera's distance
 * from the body.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Player.Cameras;
using Game.Player.Shooting.Bullets;
using Game.Player.Visuals;
using Game.Player.Visuals.Perspective;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>The shipped scenes zoomed in to first person with the wheel and out again.</summary>
[Collection(LongSceneWalkCollection.Name)]
public sealed class ScenePerspectiveTests : IDisposable
{
    /// <summary>
    /// Distance from the capsule's surface up to which the camera counts as inside the character:
    /// at 0.1 the frame is checked, at 0.2 it is skipped.
    /// </summary>
    private const float HiddenReach = 0.15f;

    private readonly SceneDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Theory]
    [InlineData(SceneType.LobbyScene)]
    [InlineData(SceneType.Game2)]
    public void ZoomingInAndOutSwitchesTheModeAndNoFrameDrawsTheCharacterWithTheCameraInsideIt(SceneType scene)
    {
        _driver.Start(scene).Step(30);
        var perspective = _driver.Single<PlayerPerspectiveView>();
        var character = _driver.PlayerModel();
        var controller = perspective.GetComponent<CharacterController>()!;
        // Inactive renderers are included because the list is taken once, and one switched on
        // during the zoom must be checked as well.
        var renderers = character.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var changes = 0;
        perspective.PerspectiveChanged += () => changes++;
        var modes = new List<PlayerCameraMode>();
        var insideFrames = 0;

        // Adds a mode only when it differs from the last one, so the frames collapse into the
        // sequence of switches and a flicker would show as extra entries.
        void CheckFrame()
        {
            if (modes.Count == 0 || modes[^1] != perspective.CurrentMode)
                modes.Add(perspective.CurrentMode);
            var camera = Camera.Main!.Transform.Position;
            if (DistanceToCapsule(camera, controller) > HiddenReach)
                return;
            insideFrames++;
            // A renderer can be enabled and yet faded out completely, so only those with some
            // opacity count as drawn.
            var drawn = renderers.Where(renderer => renderer.IsActiveAndEnabled && Opacity(renderer) > 0f).Select(renderer => renderer.Name).ToList();
            Assert.True(drawn.Count == 0, $"camera at {camera} draws {string.Join(", ", drawn)}");
        }

        // Six notches in each of six frames make 36; the 40 frames after them let the camera
        // arrive.
        Scroll(notches: 6, frames: 6, CheckFrame);
        _driver.Step(40, CheckFrame);
        Assert.All(renderers, renderer => Assert.False(renderer.Enabled && renderer.GameObject.ActiveInHierarchy && Opacity(renderer) > 0f));
        Scroll(notches: -6, frames: 6, CheckFrame);
        _driver.Step(60, CheckFrame);

        Assert.Equal([PlayerCameraMode.ThirdPerson, PlayerCameraMode.FirstPerson, PlayerCameraMode.ThirdPerson], modes);
        Assert.Equal(2, changes);
        // CheckFrame returns early when the camera is far away, so this proves that more than 20
        // of the 112 frames really were examined.
        Assert.True(insideFrames > 20, $"the camera was at the eyes for only {insideFrames} frames");
        // An opacity of exactly 1 shows that the fade has been undone completely.
        Assert.Contains(renderers, renderer => renderer.IsActiveAndEnabled && Opacity(renderer) == 1f);
        _driver.AssertNoErrors();
    }

    [Fact]
    public void InFirstPersonShotsLeaveTheFirstPersonMuzzleOnTheFirstPersonLayerAndKickTheWeapon()
    {
        _driver.Start(SceneType.Game2).Step(2);
        _driver.Single<PlayerCameraOrbitView>().ZoomAllTheWayIn();
        _driver.Step(30);
        var perspective = _driver.Single<PlayerPerspectiveView>();
        var muzzle = perspective.ActiveMuzzlePoint!;
        var camera = Camera.Main!.Transform;
        Assert.True(perspective.IsFirstPerson);
        Assert.Equal(GameLayers.FirstPersonWeapon, muzzle.GameObject.Layer);
        // The cosine of the angle between the barrel and the view, kept to check that the weapon
        // comes back to rest after the kick.
        var restingAngle = Vector3.Dot(muzzle.Forward, camera.Forward);

        _driver.Input.SetMouseButton(0, true);
        _driver.Step(3);
        _driver.Input.SetMouseButton(0, false);

        // Single also demands that the three frames, 0.05 seconds, have put just one bullet in
        // flight.
        var bullet = _driver.Scene.RootObjects.SelectMany(root => root.GetComponentsInChildren<Bullet>()).Single(candidate => candidate.IsFlying);
        Assert.Equal(GameLayers.FirstPersonWeapon, bullet.GameObject.Layer);
        Assert.True(Vector3.Distance(bullet.Transform.Position, muzzle.Position) < 4f);
        // The product with the camera's up direction is the sine of the upward tilt, so 0.05 asks
        // for about 3 degrees.
        Assert.True(Vector3.Dot(muzzle.Forward, camera.Up) > 0.05f, "the weapon did not tip up");
        _driver.Step(60);
        Assert.Equal(restingAngle, Vector3.Dot(muzzle.Forward, camera.Forward), 2);
        _driver.AssertNoErrors();
    }

    [Fact]
    public void ParkingTheCameraOnAViewpointShowsTheCharacterAgain()
    {
        _driver.Start(SceneType.LobbyScene).Step(2);
        var orbit = _driver.Single<PlayerCameraOrbitView>();
        var perspective = _driver.Single<PlayerPerspectiveView>();
        orbit.ZoomAllTheWayIn();
        _driver.Step(30);
        Assert.True(perspective.IsFirstPerson);

        var viewpoint = new GameObject("Shop Viewpoint").Transform;
        viewpoint.Position = new Vector3(0f, 3f, -8f);
        // Takes the camera away from the eyes without a scroll, so first person has to end by
        // itself.
        orbit.FocusOnPoint(viewpoint);
        _driver.Step(30);

        Assert.False(perspective.IsFirstPerson);
        Assert.Contains(_driver.PlayerModel().BodyRenderers, renderer => renderer.IsActiveAndEnabled);
    }

    [Fact]
    public void InTheRunTheModelStandsBladedWithTheGunAtRestAndSquaresUpToShootWhileTheLobbyLeavesItStraight()
    {
        _driver.Start(SceneType.LobbyScene).Step(30);
        Assert.Equal(0f, Yaw(_driver.PlayerModel().Transform), 2);

        _driver.Load(SceneType.Game2);
        _driver.Step(30);
        // Looked up again because the lobby's model belongs to the scene just left.
        var model = _driver.PlayerModel().Transform;
        Assert.Equal(20f, Yaw(model), 2);

        _driver.Input.SetMouseButton(0, true);
        _driver.Step(30);
        Assert.Equal(0f, Yaw(model), 2);
        _driver.Input.SetMouseButton(0, false);
        _driver.Step(40);
        Assert.Equal(20f, Yaw(model), 2);
    }

    /// <summary>
    /// Heading in degrees relative to the parent, so turning the whole player does not count.
    /// Forward along +Z gives 0, along +X gives 90.
    /// </summary>
    private static float Yaw(Transform transform)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, transform.LocalRotation);
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    /// <summary>
    /// Queues the notches anew before each frame, so the total is notches times frames.
    /// </summary>
    private void Scroll(float notches, int frames, Action afterEachFrame)
    {
        for (var i = 0; i < frames; i++)
        {
            _driver.Input.AddScroll(notches);
            _driver.Step(1, afterEachFrame);
        }
    }

    /// <summary>
    /// Tint alpha counts only on a transparent material; an opaque one is fully visible whatever
    /// its tint. A renderer without a material is judged by the default one.
    /// </summary>
    private static float Opacity(MeshRenderer renderer) => (renderer.Material ?? Material.Default).Transparent ? renderer.Tint.A : 1f;

    /// <summary>
    /// Distance to the surface of an upright capsule standing on its transform's position, negative
    /// inside. The point is projected onto the segment between the two sphere centres, clamped to
    /// its ends. With radius 0.5 and height 2, the point (0, 1.8, 0) is 0.3 from the upper centre
    /// and gives -0.2. The height must exceed twice the radius, or the segment has no length to
    /// divide by.
    /// </summary>
    private static float DistanceToCapsule(Vector3 point, CharacterController controller)
    {
        var feet = controller.Transform.Position;
        var bottom = feet + Vector3.UnitY * controller.Radius;
        var top = feet + Vector3.UnitY * (controller.Height - controller.Radius);
        var segment = top - bottom;
        var t = Math.Clamp(Vector3.Dot(point - bottom, segment) / segment.LengthSquared(), 0f, 1f);
        return Vector3.Distance(point, bottom + segment * t) - controller.Radius;
    }
}
