using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Player.Cameras;
using Game.Player.Movement;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>
/// The character walked around every wall, prop and ramp of a shipped scene, a step each frame, a
/// little off each face, with the camera behind it as the scene starts or turned 45 degrees: on the
/// faces behind the character the camera is pressed against the wall, on the side faces it slides
/// along it, at corners and under overhangs it meets both. In no frame may the sphere around the
/// camera's near plane touch the level.
/// </summary>
[Collection(LongSceneWalkCollection.Name)]
public sealed class CameraWallWalkTests : IDisposable
{
    private const float StepLength = 0.15f;
    private const float FaceGap = 0.08f;
    private const int SettleFrames = 30;
    private const int KillEveryFrames = 120;

    private static readonly int LevelMask = (1 << GameLayers.Ground) | (1 << GameLayers.Obstacle);

    private readonly SceneDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Theory]
    [InlineData(SceneType.LobbyScene, 0f)]
    [InlineData(SceneType.LobbyScene, 45f)]
    [InlineData(SceneType.Game2, 0f)]
    [InlineData(SceneType.Game2, 45f)]
    public void TheCameraNearPlaneNeverEntersTheLevelWhileTheCharacterWalksAlongEveryWall(SceneType scene, float cameraTurn)
    {
        _driver.Start(scene).Step(SettleFrames);
        TurnCamera(cameraTurn);
        var facing = _driver.Single<PlayerCameraOrbitView>().PlanarForward;
        Assert.InRange(MathF.Atan2(facing.X, facing.Z) * 180f / MathF.PI, cameraTurn - 3f, cameraTurn + 3f);
        var player = _driver.Single<PlayerMovement>();
        var controller = player.GetComponent<CharacterController>()!;
        var camera = Camera.Main!;
        var nearPlaneReach = NearPlaneReach(camera);
        var walls = _driver.Scene.RootObjects
            .SelectMany(root => root.GetComponentsInChildren<Collider>())
            .Where(collider => !collider.IsTrigger && collider is not CharacterController && (LevelMask & (1 << collider.GameObject.Layer)) != 0)
            .Where(collider => collider.Bounds.Size.X < 40f && collider.Bounds.Size.Z < 40f)
            .ToList();
        Assert.NotEmpty(walls);

        var framesChecked = 0;
        var failures = new List<string>();
        foreach (var wall in walls)
        {
            var standing = Perimeter(wall.Bounds, controller.Radius + FaceGap).Select(point => StandingPoint(point, controller)).ToList();
            var first = true;
            foreach (var feet in standing)
            {
                if (feet == null)
                {
                    first = true;
                    continue;
                }

                player.Transform.Position = feet.Value;
                Physics.SyncTransforms();
                _driver.Step(first ? SettleFrames : 1);
                first = false;
                if (++framesChecked % KillEveryFrames == 0)
                    _driver.KillAll();
                if (Physics.CheckSphere(camera.Transform.Position, nearPlaneReach, LevelMask, QueryTriggerInteraction.Ignore))
                    failures.Add($"{wall.GameObject.Name}: character at {feet.Value}, camera at {camera.Transform.Position}");
            }
        }

        Assert.True(framesChecked > 200, $"only {framesChecked} frames walked");
        Assert.True(failures.Count == 0, $"{failures.Count} of {framesChecked} frames put the near plane inside the level, e.g. " +
                                        string.Join("; ", failures.Take(5)));
        _driver.AssertNoErrors();
    }

    /// <summary>Drags the mouse with the right button held, as a player turns the camera (0.425 degrees per pixel with the shipped config).</summary>
    private void TurnCamera(float degrees)
    {
        if (degrees == 0f)
            return;
        var input = _driver.Input;
        input.SetMouseButton(1, true);
        input.SetMousePosition(new Vector2(400f, 300f));
        _driver.Step();
        input.SetMousePosition(new Vector2(400f + degrees / 0.425f, 300f));
        _driver.Step();
        input.SetMouseButton(1, false);
        _driver.Step();
    }

    /// <summary>The distance from the camera to the corners of its near plane: a sphere this big holds the whole plane.</summary>
    private static float NearPlaneReach(Camera camera)
    {
        var near = camera.NearClipPlane;
        var halfHeight = near * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var halfWidth = halfHeight * 16f / 9f;
        return MathF.Sqrt(near * near + halfHeight * halfHeight + halfWidth * halfWidth);
    }

    /// <summary>Points every step along the box around the bounds, grown by the gap, at the bounds' floor.</summary>
    private static IEnumerable<Vector3> Perimeter(Engine.Geometry.Bounds bounds, float gap)
    {
        var min = bounds.Min - new Vector3(gap, 0f, gap);
        var max = bounds.Max + new Vector3(gap, 0f, gap);
        Vector3[] corners = [new(min.X, 0f, max.Z), new(max.X, 0f, max.Z), new(max.X, 0f, min.Z), new(min.X, 0f, min.Z)];
        for (var side = 0; side < 4; side++)
        {
            var from = corners[side];
            var to = corners[(side + 1) % 4];
            var steps = Math.Max(1, (int)(Vector3.Distance(from, to) / StepLength));
            for (var i = 0; i < steps; i++)
                yield return Vector3.Lerp(from, to, i / (float)steps);
        }
    }

    /// <summary>Where the character would stand at the point: on the ground below, with room for its capsule; none where it cannot stand.</summary>
    private static Vector3? StandingPoint(Vector3 point, CharacterController controller)
    {
        var above = new Vector3(point.X, 30f, point.Z);
        if (!Physics.Raycast(above, -Vector3.UnitY, out var ground, 60f, LevelMask, QueryTriggerInteraction.Ignore))
            return null;
        var feet = ground.Point;
        if (feet.Y > 3f)
            return null;
        var radius = controller.Radius;
        for (var height = radius + 0.05f; height <= controller.Height - radius; height += radius)
        {
            if (Physics.CheckSphere(feet + Vector3.UnitY * height, radius, LevelMask, QueryTriggerInteraction.Ignore))
                return null;
        }

        return feet;
    }
}
