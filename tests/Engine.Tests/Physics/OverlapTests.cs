/*
 * Checks the sphere overlap queries: exact shape tests, one report per collider, a limited result
 * buffer, and filtering by trigger and layer. The tests place colliders at known distances around
 * the origin and compare the returned count, which also tells how many buffer entries are filled.
 */
using System.Numerics;
using Engine.Physics;
using PhysicsApi = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public sealed class OverlapTests : IDisposable
{
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void OverlapSphereFindsWhatTheSphereTouchesNotWhatItsBoxTouches()
    {
        _scene.Box("Touching", new Vector3(1.4f, 0f, 0f), Vector3.One);
        // The box's nearest corner is at (0.8, 0.8, 0), about 1.13 from the origin. That is inside
        // the sphere's bounding box but outside its radius of 1.
        _scene.Box("Corner", new Vector3(1.3f, 1.3f, 0f), Vector3.One);
        _scene.Sphere("Far", new Vector3(0f, 0f, 5f), 1f);
        var results = new Collider[8];

        var count = PhysicsApi.OverlapSphereNonAlloc(Vector3.Zero, 1f, results);

        Assert.Equal(1, count);
        Assert.Equal("Touching", results[0].Name);
        // The far ball begins at z 4, and this sphere reaches 4.1.
        Assert.True(PhysicsApi.CheckSphere(new Vector3(0f, 0f, 3.9f), 0.2f));
        Assert.False(PhysicsApi.CheckSphere(new Vector3(0.5f, 0.5f, 0f), 0.1f));
    }

    [Fact]
    public void OverlapSphereReportsEachColliderOnceAndStopsWhenTheBufferIsFull()
    {
        for (var i = 0; i < 5; i++)
            _scene.Sphere($"Ball{i}", new Vector3(i * 0.2f, 0f, 0f), 0.5f);
        var mesh = new Engine.Core.GameObject("Ground").AddComponent<MeshCollider>();
        mesh.SetMesh([new(-3f, -0.2f, -3f), new(-3f, -0.2f, 3f), new(3f, -0.2f, 3f), new(3f, -0.2f, -3f)], [0, 1, 2, 0, 2, 3]);

        var large = new Collider[10];
        // Five balls and one mesh. The sphere touches both mesh triangles, but they belong to one
        // collider and count once.
        Assert.Equal(6, PhysicsApi.OverlapSphereNonAlloc(Vector3.Zero, 0.5f, large));
        Assert.Equal(6, large.Take(6).Distinct().Count());

        var small = new Collider[3];
        // The count is the number written, capped by the buffer, not the number touched.
        Assert.Equal(3, PhysicsApi.OverlapSphereNonAlloc(Vector3.Zero, 0.5f, small));
    }

    [Theory]
    [InlineData(QueryTriggerInteraction.UseGlobal, 2)]
    [InlineData(QueryTriggerInteraction.Ignore, 1)]
    public void OverlapSphereTreatsTriggersAsAsked(QueryTriggerInteraction interaction, int expected)
    {
        _scene.Sphere("Zone", Vector3.Zero, 2f, trigger: true);
        _scene.Sphere("Solid", new Vector3(0.8f, 0f, 0f), 0.5f);

        Assert.Equal(expected, PhysicsApi.OverlapSphereNonAlloc(Vector3.Zero, 0.5f, new Collider[4], queryTriggerInteraction: interaction));
        // Both spheres are on layer 0, so a mask holding only layer 3 finds neither.
        Assert.Equal(0, PhysicsApi.OverlapSphereNonAlloc(Vector3.Zero, 0.5f, new Collider[4], layerMask: 1 << 3));
    }
}
