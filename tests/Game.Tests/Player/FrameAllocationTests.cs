/*
 * Runs the per-frame work of the ground probes, landing prediction and camera helpers together and
 * requires that it allocates no memory. Objects are built once, outside the measured code, and the
 * scene is laid out so that the probes and fades have something to find. One unmeasured frame runs
 * first, then batches of 100 go through AllocationMeter.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Player.Cameras;
using Game.Player.Movement;
using Game.Tests.Player.Support;
using Game.Tests.Support;

namespace Game.Tests.Player;

/// <summary>What the movement and the camera do every frame allocates nothing once warmed up.</summary>
public sealed class FrameAllocationTests : IDisposable
{
    private readonly PlayerScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private const int OccluderLayer = 11;

    [Fact]
    public void GroundProbesCameraSweepsZoomSmoothingShakeAndFadesAllocateNothing()
    {
        _scene.Floor();
        // The wall's near face is at z -2.5, inside the 4 units that the camera sweep covers
        // behind the player.
        _scene.Box("Wall", new Vector3(0f, 1f, -3f), new Vector3(10f, 4f, 1f));
        var player = _scene.Character(new Vector3(0f, 0.1f, 0f));
        var ground = new PlayerGroundDetector(LayerMask.Everything, 0.2f, 0.55f, 2, true, 0.45f);
        var landing = new PlayerLandingPrediction(LayerMask.Everything, 0.45f);
        var collision = new PlayerCameraCollisionResolver(0.25f, LayerMask.Everything);
        // Stands between the camera at z -2.4 and the player, on the layer the occluder fade looks
        // at, so there is something to fade.
        var bystander = _scene.Box("Bystander", new Vector3(0f, 1f, -1f), new Vector3(0.5f, 2f, 0.5f));
        bystander.GameObject.Layer = OccluderLayer;
        bystander.GameObject.AddComponent<MeshRenderer>();
        var occluders = new PlayerCameraOccluderFade(1 << OccluderLayer, 0.25f);
        var characterFade = new PlayerCameraCharacterFade(2f, 0.5f, 0.6f, 0.15f);
        characterFade.SetRenderers([player.GameObject.AddComponent<MeshRenderer>()]);
        // Made here because a list created inside Frame would count as an allocation. The null
        // entry puts a missing root through the sweeps as well.
        var roots = new List<Transform?> { null };
        var zoom = new PlayerCameraZoomController(false, 4f, 0f, 10f, 0.35f, 0.65f, 2f, 0.01f, 0.08f, null);
        var smoother = new PlayerCameraPoseSmoother();
        var shake = new PlayerCameraShake();
        var rotation = new PlayerCameraRotation(new PlayerCameraConfig(), Vector3.Zero);
        // Ten seconds last for 600 evaluations at 1/60 s, so a batch of 100 does not run out of
        // shake.
        shake.Play(10f, 0.2f, 10f);

        void Frame()
        {
            ground.IsGrounded(player, player.Transform);
            landing.IsLandingSoon(player, player.Transform, false, -3f);
            collision.ResolveDistance(new Vector3(0f, 1f, 0f), -Vector3.UnitZ, 4f, player.Transform, roots);
            collision.KeepClear(new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, -4f), player.Transform, roots);
            occluders.Update(new Vector3(0f, 1f, -2.4f), new Vector3(0f, 1f, 0.5f), true, 1f / 60f);
            characterFade.Update(new Vector3(0f, 1f, -0.7f), player.Transform, true);
            zoom.Tick(1f / 60f);
            // Adds 5 degrees of yaw a frame, so the smoother keeps chasing a changing pose instead
            // of resting.
            rotation.AddLookDelta(new Vector2(0.01f, 0.01f));
            smoother.Smooth(new PlayerCameraPose(Vector3.One, rotation.OrbitRotation), 0.06f, 18f, 1f / 60f);
            shake.Evaluate(1f / 60f, Vector3.UnitX, Vector3.UnitY);
        }

        // First calls may allocate for caches and one-time setup, which is not what the test is
        // about.
        Frame();
        var allocated = AllocationMeter.Fewest(() =>
        {
            for (var i = 0; i < 100; i++)
                Frame();
        });

        Assert.Equal(0, allocated);
    }
}
