/*
 * Checks ray queries against boxes and meshes: order, distance limits, layer masks, triggers, and
 * which faces count. The constructor puts three unit boxes along +Z, with near faces at 4.5, 9.5
 * and 14.5, and most tests cast along that row, adding obstacles in front where needed. Names and
 * Distances turn the filled part of a hit buffer into arrays for comparison. AssertClose is shared
 * with ColliderTests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Geometry;
using Engine.Physics;
using PhysicsApi = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    private readonly PhysicsScene _scene = new();

    public RaycastTests()
    {
        _scene.Box("Near", new Vector3(0f, 0f, 5f), Vector3.One);
        _scene.Box("Middle", new Vector3(0f, 0f, 10f), Vector3.One);
        _scene.Box("Far", new Vector3(0f, 0f, 15f), Vector3.One);
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void FirstHitIsTheNearestWithItsPointNormalAndDistance()
    {
        // The direction has length 3, yet the distance must come out in world units as 4.5, not as
        // a multiple of the direction.
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 3f), out var hit));

        Assert.Equal("Near", hit.Collider.Name);
        Assert.Equal(4.5f, hit.Distance, 3);
        AssertClose(new Vector3(0f, 0f, 4.5f), hit.Point);
        AssertClose(-Vector3.UnitZ, hit.Normal);
        Assert.Same(hit.Collider.GameObject, hit.GameObject);
    }

    /// <summary>
    /// The two limits lie just short of and just past the near face at 4.5.
    /// </summary>
    [Theory]
    [InlineData(4.4f, false)]
    [InlineData(4.6f, true)]
    public void MaxDistanceLimitsTheRay(float maxDistance, bool expected) =>
        Assert.Equal(expected, PhysicsApi.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), maxDistance));

    [Fact]
    public void AllHitsComeNearestFirstAndAFullBufferKeepsTheNearest()
    {
        var all = new RaycastHit[8];
        // Cast from the far end, so nearest first is the reverse of the order in which the boxes
        // were created. Far's face toward the ray is at 15.5, 4.5 from the start at 20.
        var count = PhysicsApi.RaycastNonAlloc(new Ray(new Vector3(0f, 0f, 20f), -Vector3.UnitZ), all);
        Assert.Equal(3, count);
        Assert.Equal(["Far", "Middle", "Near"], Names(all, count));
        Assert.Equal([4.5f, 9.5f, 14.5f], Distances(all, count));

        // Three boxes lie on the ray but only two fit: the farthest has to be dropped, whatever
        // order the search finds them in.
        var two = new RaycastHit[2];
        Assert.Equal(2, PhysicsApi.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), two));
        Assert.Equal(["Near", "Middle"], Names(two, 2));

        // A limit of 12 admits the faces at 4.5 and 9.5 but not the one at 14.5.
        Assert.Equal(2, PhysicsApi.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), all, 12f));
    }

    [Fact]
    public void LayerMaskSkipsOtherLayersAndTheDefaultSkipsIgnoreRaycast()
    {
        _scene.Box("Blocker", new Vector3(0f, 0f, 2f), Vector3.One, layer: 8);
        // The thin box starts at z 0.9, in front of the blocker at 1.5, so it would be the first
        // hit if its layer were not left out by default.
        _scene.Box("Hidden", new Vector3(0f, 0f, 1f), new Vector3(1f, 1f, 0.2f), layer: LayerMask.NameToLayer("Ignore Raycast"));
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(PhysicsApi.Raycast(ray, out var hit));
        Assert.Equal("Blocker", hit.Collider.Name);
        // An explicit mask replaces the default instead of adding to it: everything but layer 8
        // includes the Ignore Raycast layer, so the hidden box is now hit.
        Assert.True(PhysicsApi.Raycast(ray, out hit, layerMask: ~(1 << 8)));
        Assert.Equal("Hidden", hit.Collider.Name);
        Assert.True(PhysicsApi.Raycast(ray, out hit, layerMask: 1 << 0));
        Assert.Equal("Near", hit.Collider.Name);
    }

    /// <summary>
    /// The global setting decides only under UseGlobal. In the last two cases the query's own
    /// choice contradicts the setting and must win.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, "Zone")]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, "Near")]
    [InlineData(QueryTriggerInteraction.Ignore, true, "Near")]
    [InlineData(QueryTriggerInteraction.Collide, false, "Zone")]
    public void TriggersFollowTheQueryAndTheGlobalSetting(QueryTriggerInteraction interaction, bool queriesHitTriggers, string expected)
    {
        _scene.Box("Zone", new Vector3(0f, 0f, 2f), Vector3.One, trigger: true);
        PhysicsApi.QueriesHitTriggers = queriesHitTriggers;

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, queryTriggerInteraction: interaction));
        Assert.Equal(expected, hit.Collider.Name);
    }

    [Fact]
    public void ARayStartingInsideAColliderDoesNotReportIt()
    {
        // Near spans z 4.5 to 5.5, so the ray starts inside it and leaves through its back face,
        // which must not count as a hit.
        var inside = new Vector3(0f, 0f, 5.2f);

        Assert.True(PhysicsApi.Raycast(inside, Vector3.UnitZ, out var hit));
        Assert.Equal("Middle", hit.Collider.Name);
        var all = new RaycastHit[4];
        Assert.Equal(["Middle", "Far"], Names(all, PhysicsApi.RaycastNonAlloc(inside, Vector3.UnitZ, all)));
    }

    [Fact]
    public void TurnedAndScaledBoxesAreHitOnTheirRealFaces()
    {
        var box = _scene.Box("Turned", new Vector3(10f, 0f, 0f), Vector3.One, rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f));
        box.Transform.LocalScale = new Vector3(2f, 1f, 2f);
        // Moves the box up to span y -0.25 to 0.75. The last two rays rely on this: 0.7 hits only
        // because of the shift, and -0.4 passes below.
        box.Center = new Vector3(0f, 0.25f, 0f);
        _scene.Step();

        // The scaled box is 2 wide; its local -X face, turned, faces (-1, 0, 1) and lies 1 from the center.
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 0f, 0.3f), Vector3.UnitX, out var hit));
        var s = MathF.Sqrt(0.5f);
        // The face lies where s * (10 - x) + 0.3 * s = 1. Solved for 10 - x, that gives about
        // 1.114, so the ray travels about 8.886.
        Assert.Equal(10f - (1f - 0.3f * s) / s, hit.Distance, 3);
        AssertClose(Vector3.Normalize(new Vector3(-1f, 0f, 1f)), hit.Normal);
        Assert.True(PhysicsApi.Raycast(new Vector3(10f, 0.7f, -5f), Vector3.UnitZ, out hit));
        Assert.False(PhysicsApi.Raycast(new Vector3(10f, -0.4f, -5f), Vector3.UnitZ, out _, 10f));
    }

    [Fact]
    public void MeshTrianglesAreHitFromTheFrontOnly()
    {
        var gameObject = new GameObject("Ground");
        gameObject.Transform.Position = new Vector3(0f, 0f, 50f);
        var mesh = gameObject.AddComponent<MeshCollider>();
        mesh.SetMesh(
            [new(-5f, 0f, -5f), new(-5f, 0f, 5f), new(5f, 0f, 5f), new(5f, 0f, -5f)],
            [0, 1, 2, 0, 2, 3]);

        Assert.True(PhysicsApi.Raycast(new Vector3(1f, 3f, 51.5f), -Vector3.UnitY, out var hit));
        Assert.Equal("Ground", hit.Collider.Name);
        Assert.Equal(3f, hit.Distance, 3);
        AssertClose(Vector3.UnitY, hit.Normal);
        // The same spot from below: the ray meets the back of the triangle and passes through.
        Assert.False(PhysicsApi.Raycast(new Vector3(1f, -3f, 51.5f), Vector3.UnitY, 10f));

        var all = new RaycastHit[4];
        // The ray starts above one triangle, passes over the shared diagonal at height 1 and lands
        // on the other at (2, 0, 48). The mesh must give a single hit.
        Assert.Equal(1, PhysicsApi.RaycastNonAlloc(new Vector3(-4f, 3f, 54f), new Vector3(1f, -0.5f, -1f), all));
    }

    /// <summary>
    /// A zero vector has no direction to normalize, so the query must report a miss rather than a
    /// hit with meaningless numbers.
    /// </summary>
    [Fact]
    public void AZeroDirectionHitsNothing() =>
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.Zero, out _));

    /// <summary>
    /// Compares by distance between the points, so the tolerance bounds the combined error of the
    /// three components, not each one alone.
    /// </summary>
    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Reads only the first count entries, since the rest of the buffer holds no hits from the
    /// query.
    /// </summary>
    private static string[] Names(RaycastHit[] hits, int count) => hits.Take(count).Select(h => h.Collider.Name).ToArray();

    /// <summary>
    /// Rounds to three decimals so that the arrays can be compared exactly despite floating point
    /// error.
    /// </summary>
    private static float[] Distances(RaycastHit[] hits, int count) => hits.Take(count).Select(h => MathF.Round(h.Distance, 3)).ToArray();
}
