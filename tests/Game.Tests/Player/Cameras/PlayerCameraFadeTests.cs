/*
 * Checks the two fades that keep the view clear: PlayerCameraCharacterFade for the player's own
 * body when the camera is close, and PlayerCameraOccluderFade for colliders between the camera and
 * the character's chest. The tests place the camera and the colliders, call Update by hand and
 * read tint and material. Moved colliders are followed by a physics sync so that the next update
 * finds them. The crowd test also checks that old occluders are forgotten and that new ones
 * allocate nothing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Player.Cameras;
using Game.Tests.Player.Support;
using Game.Tests.Support;

namespace Game.Tests.Player.Cameras;

/// <summary>A character 2 tall and 0.5 in radius standing at the origin, seen by a camera on the -z side.</summary>
public sealed class PlayerCameraFadeTests : IDisposable
{
    private const int OccluderLayer = 11;
    private const float FrameTime = 1f / 60f;

    private readonly PlayerScene _scene = new();
    private readonly Transform _character = new GameObject("Player").Transform;
    private readonly MeshRenderer _body;

    public PlayerCameraFadeTests()
    {
        _body = new GameObject("Body", _character).AddComponent<MeshRenderer>();
        _body.Material = new Material("Armour", Color.White);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The camera is level with the capsule's middle, so its distance to the surface is |z| - 0.5.
    /// Alpha rises from 0 at 0.15 to 1 at 0.6: z = -0.875 gives 0.375, and (0.375 - 0.15) / 0.45 =
    /// 0.5. At z = -0.6 the distance is 0.1, and at z = 0 the camera is inside, so both give 0.
    /// </summary>
    [Theory]
    [InlineData(-4f, 1f)]
    [InlineData(-1.1f, 1f)]
    [InlineData(-0.875f, 0.5f)]
    [InlineData(-0.6f, 0f)]
    [InlineData(0f, 0f)]
    public void TheCharacterFadesAsTheCameraComesWithinTheFadeDistanceOfItsCapsule(float cameraZ, float expectedAlpha)
    {
        var fade = new PlayerCameraCharacterFade(2f, 0.5f, 0.6f, 0.15f);
        fade.SetRenderers([_body]);

        fade.Update(new Vector3(0f, 1f, cameraZ), _character, isActive: true);

        Assert.Equal(expectedAlpha, fade.Alpha, 3);
        // The material is transparent just while the body is partly or fully faded. At z = -1.1
        // alpha is exactly 1 and it must still be opaque.
        Assert.Equal(expectedAlpha < 1f, _body.Material!.Transparent);

        // Switching the fade off restores the body in one update, even from the same close
        // position.
        fade.Update(new Vector3(0f, 1f, cameraZ), _character, isActive: false);
        Assert.Equal(1f, _body.Tint.A);
        Assert.False(_body.Material!.Transparent);
    }

    [Fact]
    public void AnEnemyInTheWayTurnsToAGhostAndComesBackOnceItHasMovedAside()
    {
        var enemy = new GameObject("Enemy") { Layer = OccluderLayer };
        enemy.Transform.Position = new Vector3(0f, 1f, -2f);
        enemy.AddComponent<CapsuleCollider>();
        var enemyBody = new GameObject("Enemy Body", enemy.Transform) { Layer = OccluderLayer }.AddComponent<MeshRenderer>();
        // On the same layer but 4 units to the side, so it shows that the fade goes by the line of
        // sight and not by the layer alone.
        var bystander = new GameObject("Bystander") { Layer = OccluderLayer };
        bystander.Transform.Position = new Vector3(4f, 1f, -2f);
        bystander.AddComponent<CapsuleCollider>();
        var bystanderBody = new GameObject("Bystander Body", bystander.Transform).AddComponent<MeshRenderer>();
        Physics.SyncTransforms();
        var fade = new PlayerCameraOccluderFade(1 << OccluderLayer, 0.25f);
        var camera = new Vector3(0f, 1.5f, -5f);
        var chest = new Vector3(0f, 1.5f, 0f);

        // Half a second of frames, because the fade is gradual and needs time to reach its 0.25.
        for (var frame = 0; frame < 30; frame++)
            fade.Update(camera, chest, isActive: true, FrameTime);

        Assert.Equal(0.25f, enemyBody.Tint.A, 3);
        Assert.True(enemyBody.Material!.Transparent);
        Assert.Equal(1f, bystanderBody.Tint.A);

        enemy.Transform.Position = new Vector3(-4f, 1f, -2f);
        Physics.SyncTransforms();
        for (var frame = 0; frame < 30; frame++)
            fade.Update(camera, chest, isActive: true, FrameTime);

        Assert.Equal(1f, enemyBody.Tint.A);
        // The renderer may be left without a material of its own, in which case the default one is
        // checked.
        Assert.False((enemyBody.Material ?? Material.Default).Transparent);
    }

    [Fact]
    public void ACrowdFilingThroughTheWayIsForgottenOnceBackInAndNewcomersCostNothing()
    {
        var fade = new PlayerCameraOccluderFade(1 << OccluderLayer, 0.25f);
        var camera = new Vector3(0f, 1.5f, -5f);
        var chest = new Vector3(0f, 1.5f, 0f);
        // Both crowds are created up front, so that building the objects does not count in the
        // measured allocation.
        var warmCrowd = Crowd("Warm", 12);
        var newcomers = Crowd("Newcomer", 12);

        // Each enemy blocks the view for 10 frames and then steps aside as the next one enters, so
        // several fades overlap. The closing 30 frames with nobody in the way let the last ones
        // return to full opacity.
        void FileThrough(GameObject[] crowd)
        {
            foreach (var enemy in crowd)
            {
                enemy.Transform.Position = new Vector3(0f, 1f, -2f);
                Physics.SyncTransforms();
                for (var frame = 0; frame < 10; frame++)
                    fade.Update(camera, chest, isActive: true, FrameTime);
                enemy.Transform.Position = new Vector3(-6f, 1f, -2f);
                Physics.SyncTransforms();
            }

            for (var frame = 0; frame < 30; frame++)
                fade.Update(camera, chest, isActive: true, FrameTime);
        }

        // The first crowd lets the fade set up whatever it keeps for reuse. An equally large
        // second crowd must then manage with that.
        FileThrough(warmCrowd);
        Assert.Equal(0, fade.TrackedCount);
        // One run, because the newcomers are new to the fade just once. A second pass would
        // measure enemies it had already seen.
        var bytes = AllocationMeter.Fewest(() => FileThrough(newcomers), runs: 1);

        Assert.Equal(0, bytes);
        Assert.Equal(0, fade.TrackedCount);
        Assert.All(newcomers, enemy => Assert.Equal(1f, enemy.GetComponentInChildren<MeshRenderer>()!.Tint.A));
    }

    /// <summary>
    /// Shared by both crowds, so the newcomers bring new renderers but no new material.
    /// </summary>
    private static readonly Material Skin = new("Skin", Color.White);

    private static GameObject[] Crowd(string name, int count) =>
        Enumerable.Range(0, count).Select(i =>
        {
            var enemy = new GameObject($"{name} {i}") { Layer = OccluderLayer };
            enemy.Transform.Position = new Vector3(-6f, 1f, -2f);
            enemy.AddComponent<CapsuleCollider>();
            new GameObject($"{name} {i} Body", enemy.Transform) { Layer = OccluderLayer }.AddComponent<MeshRenderer>().Material = Skin;
            return enemy;
        }).ToArray();
}
