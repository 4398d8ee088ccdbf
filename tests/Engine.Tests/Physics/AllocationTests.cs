/*
 * Runs a busy physics scene until its caches and buffers are warm, then asserts that further
 * frames allocate no managed memory. The local Frame does one frame's work: queries into
 * preallocated buffers, a character move, a kinematic-style body move and a physics step. Frames 0
 * to 199 warm up, and the measured delegate replays the same pattern from 200.
 */
using System.Numerics;
using Engine.Geometry;
using Engine.Physics;
using PhysicsApi = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public sealed class AllocationTests
{
    [Fact]
    public void QueriesMovesAndStepsAllocateNothingOnceWarm()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        for (var i = 0; i < 20; i++)
            scene.Box($"Crate{i}", new Vector3(i % 5 * 2f - 4f, 0.5f, i / 5 * 2f + 3f), Vector3.One);
        // The zone spans z -2 to 2, so the bullet's two positions below lie inside and outside it.
        scene.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true).GameObject.AddComponent<TriggerRecorder>().Enabled = false;
        var bullet = scene.Sphere("Bullet", new Vector3(0f, 1f, -1f), 0.2f, trigger: true);
        var body = bullet.GameObject.AddComponent<Rigidbody>();
        var player = scene.Character(new Vector3(0f, 0.1f, -1f));
        var hits = new RaycastHit[8];
        var colliders = new Collider[8];

        void Frame(int i)
        {
            var ray = new Ray(new Vector3(0f, 0.5f, -5f), new Vector3(0.1f * (i % 7), 0f, 1f));
            PhysicsApi.Raycast(ray, out _);
            PhysicsApi.RaycastNonAlloc(ray, hits);
            PhysicsApi.SphereCast(ray, 0.3f, out _);
            PhysicsApi.SphereCastNonAlloc(ray, 0.3f, hits);
            PhysicsApi.CapsuleCast(ray.Origin, ray.Origin + Vector3.UnitY, 0.3f, ray.Direction, out _);
            PhysicsApi.OverlapSphereNonAlloc(new Vector3(0f, 0.5f, 3f), 2f, colliders);
            PhysicsApi.CheckSphere(new Vector3(0f, 0.5f, 3f), 0.2f);
            // Back and forth into the crates, so the measured frames repeat the warm-up ones.
            var phase = i * MathF.Tau / 100f;
            // One turn of the walk takes 100 frames, so 200 warm-up frames cover it twice and
            // frame 200 resumes at the same phase.
            player.Move(new Vector3(MathF.Cos(phase) * 0.1f, -0.1f, MathF.Sin(phase) * 0.15f));
            // Alternates between z -1 and z 5, so the trigger overlap keeps starting and ending.
            body.MovePosition(new Vector3(0f, 1f, i % 2 == 0 ? -1f : 5f));
            scene.Step();
        }

        for (var i = 0; i < 200; i++)
            Frame(i);
        var allocated = AllocationMeter.Fewest(() =>
        {
            for (var i = 200; i < 400; i++)
                Frame(i);
        });

        Assert.Equal(0, allocated);
    }
}
