/*
 * Measures the managed memory used by a frame that draws chasing enemies and their health bars.
 * The test rings a player with six enemies, then runs the local Frame function: it moves the
 * camera, steps the scene, rebuilds one reused draw list and projects its world-space vertices.
 * Frame runs unmeasured first and then inside the allocation meter, sharing its frame counter and
 * projection count across both phases.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.Tests.EnemyAI.Support;
using Game.Tests.Support;

namespace Game.Tests.EnemyAI;

/// <summary>
/// What the window does every frame with enemies in view beyond the simulation: their health bars
/// turn to a moving main camera, the interface draw list is rebuilt with the camera, and its
/// world-space vertices are projected to the screen. Once warmed up none of it allocates.
/// </summary>
public sealed class EnemyFrameDrawingAllocationTests : IDisposable
{
    private readonly EnemyScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void ChasingEnemiesWithBarsFacingAMovingCameraAreDrawnWithoutAllocating()
    {
        _scene.Player(new Vector3(0f, 0f, 0f));
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        EnemyType[] types = [EnemyType.Regular, EnemyType.Strong, EnemyType.Speedster, EnemyType.Boss, EnemyType.Regular, EnemyType.Strong];
        for (var i = 0; i < types.Length; i++)
        {
            // Six enemies stand 60 degrees apart on a circle of radius 8, so i = 1 gives an angle
            // of about 1.05 radians and the position (4, 0, 6.93).
            var angle = i * MathF.Tau / types.Length;
            var position = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 8f;
            var enemy = EnemyPrefabFactory.Create(types[i]).Instantiate<Enemy>();
            enemy.Transform.Position = position;
            enemy.Initialize(_scene.Players, EnemyConfigJson.Stats($"\"enemyType\": \"{types[i]}\""), position);
        }

        var builder = new InterfaceDrawListBuilder();
        var drawList = new InterfaceDrawList();
        var projected = 0;
        var frame = 0;

        void Frame()
        {
            // The counter carries on between runs, so the camera moves by 0.01 radians each frame
            // and the bars have a new direction to turn to. Looking along -eye keeps the origin in
            // the centre.
            var orbit = frame++ * 0.01f;
            var eye = new Vector3(MathF.Sin(orbit) * 14f, 9f, -MathF.Cos(orbit) * 14f);
            cameraObject.Transform.Position = eye;
            cameraObject.Transform.Rotation = Rotations.LookRotation(-eye);
            _scene.Step(1);
            builder.Build(_scene.Headless.Runtime.Registry, Camera.Main, drawList);
            var vertices = drawList.Vertices;
            foreach (var command in drawList.Commands)
            {
                if (command.Space != InterfaceSpace.World)
                    continue;
                foreach (var index in drawList.Indices.Slice(command.IndexStart, command.IndexCount))
                {
                    // Z is the depth in front of the camera, so vertices behind it or nearer than
                    // the near plane don't count.
                    if (camera.WorldToScreenPoint(vertices[index].Position).Z > camera.NearClipPlane)
                        projected++;
                }
            }
        }

        // Warm-up lets buffers grow and first-use costs pass before measuring.
        for (var i = 0; i < 30; i++)
            Frame();
        var allocated = AllocationMeter.Fewest(() =>
        {
            for (var i = 0; i < 40; i++)
                Frame();
        });

        // Guards the zero below: a frame that drew no bars could also allocate nothing.
        Assert.True(projected > 0, "no health bar reached the screen");
        Assert.Equal(0, allocated);
    }
}
