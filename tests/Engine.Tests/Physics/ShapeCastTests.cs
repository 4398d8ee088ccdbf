/*
 * Checks sphere and capsule casts against small scenes whose contacts can be worked out by hand.
 * xUnit builds a new instance for each test case, so a test fills its own scene with named shapes,
 * casts through the static physics API and compares what was hit and where. Boxes are given by
 * centre and full size: a unit box centred at z = 5 has its near face at 4.5.
 */
using System.Numerics;
using Engine.Geometry;
using Engine.Physics;
using static Engine.Tests.Physics.RaycastTests;
using PhysicsApi = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public sealed class ShapeCastTests : IDisposable
{
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void SphereCastStopsWhereTheSphereTouchesTheFace()
    {
        _scene.Box("Wall", new Vector3(0.3f, 0f, 5f), Vector3.One);

        Assert.True(PhysicsApi.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit));

        Assert.Equal("Wall", hit.Collider.Name);
        // Distance is how far the sphere's centre travels: the face at 4.5 minus the radius 0.5
        // gives 4, while the contact point lies on the face itself.
        Assert.Equal(4f, hit.Distance, 2);
        AssertClose(-Vector3.UnitZ, hit.Normal);
        Assert.Equal(4.5f, hit.Point.Z, 2);
    }

    [Fact]
    public void SphereCastGrazesPastAnEdgeTheRayWouldMissByLessThanTheRadius()
    {
        // The post spans x = 0.4 to 1.4, so a ray at x = 0 misses it, while a sphere reaching x =
        // 0.5 clips its edge.
        _scene.Box("Post", new Vector3(0.9f, 0f, 5f), Vector3.One);

        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ));
        Assert.True(PhysicsApi.SphereCast(new Ray(Vector3.Zero, Vector3.UnitZ), 0.5f, out var hit));
        Assert.True(hit.Normal.X < -0.1f, $"an edge contact faces back toward the sphere, got {hit.Normal}");
    }

    [Fact]
    public void StartingOverlapIsSkippedByTheFirstHitAndReportedAtZeroByAllHits()
    {
        _scene.Sphere("Around", new Vector3(0f, 0f, 0.5f), 1f);
        _scene.Box("Ahead", new Vector3(0f, 0f, 5f), Vector3.One);
        var direction = Vector3.Normalize(new Vector3(0f, 1f, 1f));

        Assert.True(PhysicsApi.SphereCast(Vector3.Zero, 0.25f, Vector3.UnitZ, out var first));
        Assert.Equal("Ahead", first.Collider.Name);

        var hits = new RaycastHit[4];
        // The diagonal path climbs over the box, which leaves just the starting overlap. With no
        // travel to take a normal from, the hit reports the reversed cast direction.
        var count = PhysicsApi.SphereCastNonAlloc(new Ray(Vector3.Zero, direction), 0.25f, hits, 10f);
        Assert.Equal(1, count);
        Assert.Equal("Around", hits[0].Collider.Name);
        Assert.Equal(0f, hits[0].Distance);
        AssertClose(-direction, hits[0].Normal);
        Assert.Equal(Vector3.Zero, hits[0].Point);

        count = PhysicsApi.SphereCastNonAlloc(Vector3.Zero, 0.25f, Vector3.UnitZ, hits);
        Assert.Equal(2, count);
        Assert.Equal(["Around", "Ahead"], hits.Take(count).Select(h => h.Collider.Name));
        Assert.Equal(4.25f, hits[1].Distance, 2);
    }

    [Theory]
    [InlineData(1.3f, true)]
    [InlineData(1.0f, false)]
    public void CapsuleCastSweepsTheWholeCapsule(float topCenterHeight, bool expected)
    {
        // A bar overhead from y = 1.5 up: the capsule's top sphere (radius 0.4) clips its lower edge or passes under it.
        _scene.Box("Bar", new Vector3(0f, 2f, 5f), new Vector3(4f, 1f, 1f));
        var bottom = new Vector3(0f, 0.5f, 0f);
        var top = new Vector3(0f, topCenterHeight, 0f);

        Assert.Equal(expected, PhysicsApi.CapsuleCast(bottom, top, 0.4f, Vector3.UnitZ, out var hit, 10f));
        if (expected)
        {
            // With the top centre at 1.3 the bar's edge is 0.2 above it, so contact comes
            // sqrt(0.16 - 0.04) = 0.346 before z = 4.5, at about 4.15.
            var below = 1.5f - topCenterHeight;
            Assert.Equal(4.5f - MathF.Sqrt(0.4f * 0.4f - below * below), hit.Distance, 2);
        }
    }

    [Fact]
    public void ShapeCastsHonourLayersAndTriggers()
    {
        _scene.Box("Zone", new Vector3(0f, 0f, 2f), Vector3.One, trigger: true);
        _scene.Box("Other", new Vector3(0f, 0f, 3f), Vector3.One, layer: 9);
        _scene.Box("Wall", new Vector3(0f, 0f, 6f), Vector3.One);

        // Clearing bit 9 drops Other and Ignore drops the trigger, so the farthest box wins; the
        // capsule cast below leaves both arguments out and stops at Zone.
        Assert.True(PhysicsApi.SphereCast(Vector3.Zero, 0.3f, Vector3.UnitZ, out var hit, 20f, ~(1 << 9), QueryTriggerInteraction.Ignore));
        Assert.Equal("Wall", hit.Collider.Name);
        Assert.True(PhysicsApi.CapsuleCast(Vector3.Zero, Vector3.UnitY, 0.3f, Vector3.UnitZ, out hit, 20f));
        Assert.Equal("Zone", hit.Collider.Name);
    }
}
