/*
 * Checks which target the automatic attack picks from what the camera sees, using real colliders
 * in a headless scene. Tests place target dummies by world or viewport position, run a frame and
 * ask the finder for the nearest one inside the screen zone. Other tests cover the close-range
 * exception, the zone's edges and the controller that can switch the search off.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Game.HealthSystem;
using Game.Player.Shooting.AutoAttack;
using Game.Tests.Player.Shooting.Support;
using Game.Tests.Player.Support;

namespace Game.Tests.Player.Shooting;

/// <summary>A camera at the origin looking along +Z over a 1280x720 screen; the default zone spans viewport x 0.325..0.675, y 0.35..0.65.</summary>
public sealed class PlayerAutoAttackTargetFinderTests : IDisposable
{
    private const int EnemyMask = 1 << TargetDummy.EnemyLayer;

    /// <summary>
    /// Field initialisers run before the constructor body, so the runtime exists by the time the
    /// camera is created.
    /// </summary>
    private readonly PlayerScene _scene = new();
    private readonly Camera _camera;
    private readonly PlayerAutoAttackScreenZone _zone = new(new Vector2(0.5f, 0.5f), new Vector2(0.35f, 0.3f));
    private readonly PlayerAutoAttackTargetFinder _finder = new(32, EnemyMask, QueryTriggerInteraction.Collide, 35f);

    public PlayerAutoAttackTargetFinderTests()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        _camera = new GameObject("Camera").AddComponent<Camera>();
        _scene.Step();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Runs a frame before searching, so dummies created or moved since the last call have been
    /// through a scene update. The finder's bool is dropped; a null target stands for nothing
    /// found.
    /// </summary>
    private IPlayerAutoAttackTarget? Find()
    {
        _scene.Step();
        _finder.TryFindNearestTarget(_camera, Vector3.Zero, _zone, out var target);
        return target;
    }

    /// <summary>A world point that shows at the viewport point (x, y).</summary>
    private Vector3 AtViewport(float x, float y, float z) => _camera.ViewportPointToRay(new Vector2(x, y)).GetPoint(z);

    [Fact]
    public void OfTwoTargetsInTheZoneTheNearerIsChosenAndTheChoiceFollowsThem()
    {
        var near = TargetDummy.Create(new Vector3(0.5f, 0f, 8f));
        var far = TargetDummy.Create(new Vector3(-0.5f, 0f, 12f));
        Assert.Same(near, Find());

        // At 20 ahead the first dummy is still in the zone but now lies behind the one at 12, so
        // the choice must switch.
        near.Transform.Position = new Vector3(0.5f, 0f, 20f);
        Assert.Same(far, Find());
    }

    [Fact]
    public void TargetsOutOfReachBehindTheCameraAtTheScreenEdgeOrUnavailableAreSkipped()
    {
        // One dummy per reason to skip: 40 is past the reach of 35, -6 is behind the camera,
        // viewport x 0.9 is right of the zone's 0.675, and the last is well placed but
        // unavailable.
        TargetDummy.Create(new Vector3(0f, 0f, 40f));
        TargetDummy.Create(new Vector3(0f, 0f, -6f));
        TargetDummy.Create(AtViewport(0.9f, 0.5f, 10f));
        TargetDummy.Create(new Vector3(0f, 0f, 5f)).IsAvailable = false;

        Assert.Null(Find());
    }

    /// <summary>The origin stands 2 units before the camera, as the player does; the zone's top edge is at viewport y 0.65.</summary>
    [Theory]
    [InlineData(0.5f, 0.9f, 4f, true)]
    [InlineData(0.95f, 0.5f, 4f, true)]
    [InlineData(0.5f, 0.9f, 6f, false)]
    public void Within_the_close_range_a_target_in_view_counts_outside_the_zone(float x, float y, float depth, bool found)
    {
        // Close range is measured from the origin, not the camera. A point 6 along a camera ray is
        // at least 4 from z = 2, beyond the range of 3, so the zone applies again and y 0.9 is
        // rejected.
        var finder = new PlayerAutoAttackTargetFinder(32, EnemyMask, QueryTriggerInteraction.Collide, 35f, closeRange: 3f);
        var origin = new Vector3(0f, 0f, 2f);
        var target = TargetDummy.Create(AtViewport(x, y, depth));
        // Only 2.5 from the origin, so within close range, but behind the camera: being near must
        // not replace being in view.
        TargetDummy.Create(new Vector3(0f, 0f, -0.5f));
        _scene.Step();

        finder.TryFindNearestTarget(_camera, origin, _zone, out var chosen);

        Assert.Equal(found ? target : null, chosen);
    }

    [Theory]
    [InlineData(0.325f, 0.5f, true)]
    [InlineData(0.5f, 0.35f, true)]
    [InlineData(0.675f, 0.5f, false)]
    [InlineData(0.5f, 0.65f, false)]
    public void LowerEdgesOfTheZoneAreInsideAndUpperEdgesOutside(float x, float y, bool inside)
    {
        // Each row puts one coordinate exactly on an edge: 0.5 - 0.35 / 2 = 0.325 counts as
        // inside, 0.5 + 0.35 / 2 = 0.675 does not.
        Assert.Equal(inside, _zone.ContainsViewportPoint(new Vector3(x, y, 5f)));
        // A negative depth means behind the camera, so even the zone's centre is refused.
        Assert.False(_zone.ContainsViewportPoint(new Vector3(0.5f, 0.5f, -1f)));
    }

    [Fact]
    public void ADisabledControllerFindsNothingAndAnEnabledOneFindsTheTarget()
    {
        var target = TargetDummy.Create(new Vector3(0f, 0f, 10f));
        var controller = new PlayerAutoAttackController(false, new Vector2(0.5f, 0.5f), new Vector2(0.35f, 0.3f), 32, EnemyMask,
            QueryTriggerInteraction.Collide, 35f, 0.6f);
        _scene.Step();

        Assert.False(controller.TryFindTarget(_camera, Vector3.Zero, out _));
        controller.SetEnabled(true);
        Assert.True(controller.TryFindTarget(_camera, Vector3.Zero, out var found));
        Assert.Same(target, found);
    }
}
