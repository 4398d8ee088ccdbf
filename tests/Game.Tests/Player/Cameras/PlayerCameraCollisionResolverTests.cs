/*
 * Checks that PlayerCameraCollisionResolver keeps the camera out of walls. ResolveDistance tells
 * how far the camera may go back from the look point, and KeepClear cuts a move short at the first
 * obstacle. The tests put a wall or a body in the way and compare the result with the wall's face
 * less the sphere's radius. Triggers and colliders under ignored roots must have no effect.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Player.Cameras;
using Game.Tests.Player.Support;

namespace Game.Tests.Player.Cameras;

/// <summary>A sphere of radius 0.25 swept 4 units back (towards -z) from a look point 1 above the origin.</summary>
public sealed class PlayerCameraCollisionResolverTests : IDisposable
{
    private static readonly Vector3 LookPoint = new(0f, 1f, 0f);
    private static readonly List<Transform?> NoRoots = new();

    private readonly PlayerScene _scene = new();
    private readonly PlayerCameraCollisionResolver _resolver = new(0.25f, LayerMask.Everything);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The result is the wall's distance less the radius, held between 0 and the desired distance.
    /// A face at -2 gives 2 - 0.25 = 1.75. A face at -0.2 is nearer than the radius and gives 0,
    /// and one at -6 is out of reach and leaves the full 4.
    /// </summary>
    [Theory]
    [InlineData(-2f, 4f, 1.75f)]
    [InlineData(-0.7f, 4f, 0.45f)]
    [InlineData(-0.6f, 0.5f, 0.35f)]
    [InlineData(-0.2f, 4f, 0f)]
    [InlineData(-6f, 4f, 4f)]
    public void AWallBehindPullsTheCameraInFrontOfItHoweverNearSoTheCameraIsNeverInsideIt(float wallFace, float desired, float expected)
    {
        Wall(wallFace);

        Assert.Equal(expected, _resolver.ResolveDistance(LookPoint, -Vector3.UnitZ, desired, null, NoRoots), 3);
    }

    [Theory]
    [InlineData("none", 0f)]
    [InlineData("ignore root", 4f)]
    [InlineData("additional root", 4f)]
    public void CollidersUnderAnIgnoredRootNeverPushTheCamera(string ignoredBy, float expected)
    {
        var player = new GameObject("Player");
        // The box surrounds the look point, so the sweep begins inside it. Unless it is ignored,
        // the camera is left with no distance at all.
        _scene.Box("Body", LookPoint, new Vector3(1f, 2f, 1f), parent: player.Transform);
        // The null entry checks that an empty slot in the list is tolerated and does not hide the
        // root after it.
        var additional = new List<Transform?> { null, player.Transform };

        var distance = ignoredBy switch
        {
            "ignore root" => _resolver.ResolveDistance(LookPoint, -Vector3.UnitZ, 4f, player.Transform, NoRoots),
            "additional root" => _resolver.ResolveDistance(LookPoint, -Vector3.UnitZ, 4f, null, additional),
            _ => _resolver.ResolveDistance(LookPoint, -Vector3.UnitZ, 4f, null, NoRoots),
        };

        Assert.Equal(expected, distance, 3);
    }

    [Fact]
    public void TriggersDoNotPushTheCamera()
    {
        Wall(-2f).IsTrigger = true;

        Assert.Equal(4f, _resolver.ResolveDistance(LookPoint, -Vector3.UnitZ, 4f, null, NoRoots), 3);
    }

    /// <summary>
    /// The move ends with the sphere touching the wall, at -2 + 0.25 = -1.75, or at its target z of
    /// -4 when the wall lies beyond it.
    /// </summary>
    [Theory]
    [InlineData(-2f, -1.75f)]
    [InlineData(-6f, -4f)]
    public void KeepClearStopsAMoveAtTheFirstWallOnTheWay(float wallFace, float expectedZ)
    {
        Wall(wallFace);

        var clear = _resolver.KeepClear(LookPoint, LookPoint - 4f * Vector3.UnitZ, null, NoRoots);

        Assert.Equal(expectedZ, clear.Z, 3);
        Assert.Equal(LookPoint.Y, clear.Y, 3);
    }

    /// <summary>
    /// The wall is 1 thick, so its centre lies half a unit behind the given face. A face at -2
    /// gives a box from -2 to -3.
    /// </summary>
    private BoxCollider Wall(float face) =>
        _scene.Box("Wall", new Vector3(0f, 1f, face - 0.5f), new Vector3(10f, 4f, 1f));
}
