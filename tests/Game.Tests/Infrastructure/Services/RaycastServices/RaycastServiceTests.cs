/*
 * Checks the typed raycast, which succeeds only if the nearest hit object itself carries the
 * requested component. The hit and the component are reported separately, so a ray can hit
 * something and still return false. Targets are unit boxes in a test scene, each carrying a
 * private marker component.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Infrastructure.Services.RaycastServices;
using Game.Tests.Player.Support;

namespace Game.Tests.Infrastructure.Services.RaycastServices;

public sealed class RaycastServiceTests : IDisposable
{
    private readonly PlayerScene _scene = new();
    private readonly RaycastService _service = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The rows cover a plain miss, a zero and a negative distance, a zero direction and one too
    /// short to normalise reliably. Each must give an empty hit and no component.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 10f)]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, -1f)]
    [InlineData(0f, 0f, 0f, 10f)]
    [InlineData(0f, 1e-6f, 0f, 10f)]
    public void NothingIsReportedForADegenerateRayOrAMiss(float x, float y, float z, float maxDistance)
    {
        Target("Behind", new Vector3(0f, 0f, -5f));

        Assert.False(_service.TryRaycast<Marker>(Vector3.Zero, new Vector3(x, y, z), maxDistance, out var hit, out var marker));
        Assert.Null(hit.Collider);
        Assert.Null(marker);
    }

    /// <summary>
    /// Boxes reach half a unit towards the origin, so their near faces are at 1.5 and 3.5 against a
    /// limit of 3. If the direction's length of 5 scaled the range to 15, the farther box would be
    /// hit too.
    /// </summary>
    [Theory]
    [InlineData(2f, true)]
    [InlineData(4f, false)]
    public void TheDistanceIsMeasuredInUnitsWhateverTheDirectionsLength(float targetDistance, bool expected)
    {
        var target = Target("Ahead", new Vector3(0f, 0f, targetDistance));

        Assert.Equal(expected, _service.TryRaycast<Marker>(Vector3.Zero, new Vector3(0f, 0f, 5f), 3f, out _, out var marker));
        Assert.Equal(expected ? target : null, marker);
    }

    [Fact]
    public void TheHitMustCarryTheComponentOnItsOwnObject()
    {
        // The marker is on the parent and the collider on the child. The search does not climb to
        // the parent, yet the collider that was struck is still reported.
        var parent = new GameObject("Enemy");
        parent.AddComponent<Marker>();
        var collider = _scene.Box("Hitbox", new Vector3(0f, 0f, 3f), Vector3.One, parent: parent.Transform);

        Assert.False(_service.TryRaycast<Marker>(Vector3.Zero, Vector3.UnitZ, 10f, out var hit, out _));
        Assert.Same(collider, hit.Collider);
    }

    [Fact]
    public void ObjectsOnTheIgnoreRaycastLayerAreSeenThrough()
    {
        // The hidden box is nearer and has a marker too, so without the layer filter it would be
        // the one returned.
        Target("Hidden", new Vector3(0f, 0f, 2f)).GameObject.Layer = 2;
        var visible = Target("Visible", new Vector3(0f, 0f, 4f));

        Assert.True(_service.TryRaycast<Marker>(Vector3.Zero, Vector3.UnitZ, 10f, out var hit, out var marker));
        Assert.Same(visible, marker);
        // The visible box is centred at 4 and its near face is at 3.5; the hidden one would have
        // given 1.5.
        Assert.Equal(3.5f, hit.Distance, 3);
    }

    private Marker Target(string name, Vector3 position)
    {
        var box = _scene.Box(name, position, Vector3.One);
        return box.GameObject.AddComponent<Marker>();
    }

    /// <summary>
    /// Private to these tests, so only objects made to carry it can satisfy the typed lookup.
    /// </summary>
    private sealed class Marker : Component
    {
    }
}
