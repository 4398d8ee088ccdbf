/*
 * Checks the direction PlayerAimDirectionResolver gives a shot so that it goes from the muzzle to
 * what lies under the screen centre. The tests place boxes on the camera's ray, sync the physics
 * and call Shoot, which passes the shared camera, owner and range. AssertDirection compares the
 * result with the expected unit vector. The cases cover hits, open sky, ignored colliders, aim
 * points the muzzle cannot sensibly face, and a missing camera.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Game.Player.Aim;
using Game.Tests.Player.Support;

namespace Game.Tests.Player.Aim;

/// <summary>A camera at the origin looking along +z through the screen centre, the muzzle below and to the right of it.</summary>
public sealed class PlayerAimDirectionResolverTests : IDisposable
{
    /// <summary>
    /// Also the far point's distance: with nothing hit, the aim point is (0, 0, 100).
    /// </summary>
    private const float AimDistance = 100f;
    private static readonly Vector3 Muzzle = new(0.5f, -0.4f, 1f);
    private static readonly Vector2 ScreenCentre = new(640f, 360f);

    private readonly PlayerScene _scene;
    private readonly Camera _camera;
    private readonly Transform _owner;
    private readonly PlayerAimDirectionResolver _resolver = new(8);

    public PlayerAimDirectionResolverTests()
    {
        _scene = new PlayerScene();
        Screen.Width = 1280;
        Screen.Height = 720;
        _camera = new GameObject("Camera").AddComponent<Camera>();
        _owner = new GameObject("Player").Transform;
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void AShotAtAWallGoesFromTheMuzzleToTheWallsHitPoint()
    {
        // The box is 1 deep and centred at z = 5.5, so its near face, where the ray hits, is at z
        // = 5.
        _scene.Box("Wall", new Vector3(0f, 0f, 5.5f), new Vector3(10f, 10f, 1f));
        // Moved or new colliders have to be synced before a physics query can be relied on to see
        // them.
        Physics.SyncTransforms();

        var direction = Shoot(Muzzle);

        // (0, 0, 5) minus the muzzle is (-0.5, 0.4, 4): the shot converges on the crosshair and
        // does not run parallel to the camera.
        AssertDirection(new Vector3(0f, 0f, 5f) - Muzzle, direction);
    }

    [Fact]
    public void AShotAtTheOpenSkyGoesTowardsTheRaysFarPoint()
    {
        AssertDirection(new Vector3(0f, 0f, AimDistance) - Muzzle, Shoot(Muzzle));
    }

    [Fact]
    public void TheShootersOwnCollidersAndTriggersOnTheRayAreSkipped()
    {
        // The ray meets the backpack at z = 1.5 and the trigger at z = 2.5, both before the wall
        // at z = 5. The resolver must look past the nearest hits, not give up at them.
        _scene.Box("Backpack", new Vector3(0f, 0f, 2f), Vector3.One, parent: _owner);
        _scene.Box("Pickup Zone", new Vector3(0f, 0f, 3f), Vector3.One).IsTrigger = true;
        _scene.Box("Wall", new Vector3(0f, 0f, 5.5f), new Vector3(10f, 10f, 1f));
        Physics.SyncTransforms();

        AssertDirection(new Vector3(0f, 0f, 5f) - Muzzle, Shoot(Muzzle));
    }

    /// <summary>
    /// With no colliders the aim point is (0, 0, 100). From these muzzles the way to it is 0.005
    /// long, backwards, or square to the camera's forward, so none gives a usable direction.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 99.995f)] // the aim point is at the muzzle
    [InlineData(0f, 0f, 120f)] // the aim point is behind the muzzle
    [InlineData(30f, 0f, 100f)] // straight sideways from the muzzle
    public void AnAimPointAtOrBehindTheMuzzleSendsTheShotAlongTheCameraRay(float muzzleX, float muzzleY, float muzzleZ)
    {
        AssertDirection(Vector3.UnitZ, Shoot(new Vector3(muzzleX, muzzleY, muzzleZ)));
    }

    /// <summary>The muzzle stands 3 units before the camera, as when a wall pushes the camera in; something 1.5 units out is under the cursor.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEnemyBetweenTheCameraAndTheMuzzleIsShotAtWhereTheCursorShowsIt(bool enemy)
    {
        // The near face is at z = 1.75 - 0.25 = 1.5, while the muzzle is at z = 3, so hitting it
        // means shooting backwards.
        var standing = _scene.Box("Standing Close", new Vector3(0f, 0f, 1.75f), new Vector3(1f, 3f, 0.5f));
        if (enemy)
            standing.GameObject.AddComponent<BulletTarget>();
        Physics.SyncTransforms();
        var muzzle = new Vector3(0.3f, -0.4f, 3f);

        // A BulletTarget is worth the backward shot, along (-0.3, 0.4, -1.5). For a plain obstacle
        // the shot follows the camera ray instead.
        AssertDirection(enemy ? new Vector3(0f, 0f, 1.5f) - muzzle : Vector3.UnitZ, Shoot(muzzle));
    }

    [Fact]
    public void WithoutACameraTheShotGoesAlongTheFallbackForward()
    {
        // The fallback has length 2 and the expected result length 1, so the resolver must
        // normalise it.
        var direction = _resolver.GetShootDirection(null, ScreenCentre, Muzzle, new Vector3(2f, 0f, 0f), _owner, AimDistance, Physics.AllLayers);

        AssertDirection(Vector3.UnitX, direction);
    }

    /// <summary>
    /// The fallback points along -x, away from the expected directions, so using it by mistake
    /// while a camera exists would fail the test.
    /// </summary>
    private Vector3 Shoot(Vector3 muzzle) =>
        _resolver.GetShootDirection(_camera, ScreenCentre, muzzle, -Vector3.UnitX, _owner, AimDistance, Physics.AllLayers);

    private static void AssertDirection(Vector3 expected, Vector3 actual)
    {
        // Just the expected vector is normalised. The actual one is compared as it is, so a wrong
        // length fails too.
        var unit = Vector3.Normalize(expected);
        Assert.True(Vector3.Distance(unit, actual) < 1e-4f, $"expected {unit}, got {actual}");
    }
}
