/*
 * Checks that colliders stay in step with their transforms and settings, and that Bounds and
 * ClosestPoint match the real shape. The tests change a transform, parent or property and then
 * cast a ray whose hit distance reveals where the collider now lies. Transform changes reach the
 * queries through a physics step or SyncTransforms, whereas collider settings and enabling act
 * without either. The scene belongs to one test case and is disposed after it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Engine.Tests.Physics.RaycastTests;
using PhysicsApi = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public sealed class ColliderTests : IDisposable
{
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void AMovedColliderIsSeenWhereItWasUntilTheNextPhysicsStep()
    {
        var box = _scene.Box("Crate", new Vector3(0f, 0f, 5f), Vector3.One);
        var ray = new Engine.Geometry.Ray(new Vector3(10f, 0f, 0f), Vector3.UnitZ);

        box.Transform.Position = new Vector3(10f, 0f, 5f);
        // The ray starts at the new x of 10, so missing shows that the query still uses the old
        // place at x 0.
        Assert.False(PhysicsApi.Raycast(ray));
        _scene.Step();
        Assert.True(PhysicsApi.Raycast(ray, out var hit));
        Assert.Equal(4.5f, hit.Distance, 3);

        box.Transform.Position = new Vector3(10f, 0f, 8f);
        // Syncs without running a step. The near face is then at 8 - 0.5 = 7.5.
        PhysicsApi.SyncTransforms();
        Assert.True(PhysicsApi.Raycast(ray, out hit));
        Assert.Equal(7.5f, hit.Distance, 3);
    }

    [Fact]
    public void ShapesTurnedByAScaledParentOrTheirOwnTransformAreFoundExactlyWhereTheyNowLie()
    {
        var turntable = new GameObject("Turntable");
        turntable.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var plank = _scene.Box("Plank", Vector3.Zero, new Vector3(2f, 0.5f, 0.2f));
        // Passing false keeps the local values, so the plank takes on the parent's scale and
        // becomes 4 by 1 by 0.4. Its near face is at z -0.2, hence the distance of 4.8.
        plank.Transform.SetParent(turntable.Transform, false);
        var pillar = new GameObject("Pillar");
        pillar.Transform.Position = new Vector3(6f, 0f, 0f);
        var capsule = pillar.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        _scene.Step();
        Assert.True(PhysicsApi.Raycast(new Vector3(1.5f, 0f, -5f), Vector3.UnitZ, out var hit));
        Assert.Equal(4.8f, hit.Distance, 3);

        // A quarter turn swaps the plank's long and thin sides: it now spans x -0.2 to 0.2 and z
        // -2 to 2. The ray at x 1.5 must therefore miss, and the one at x 0 hits after 3.
        turntable.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        for (var step = 1; step <= 8; step++)
        {
            // Turning an upright capsule about its own axis leaves its surface unchanged, so the
            // distance must stay 4.5 at each angle, without drift over repeated updates.
            pillar.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, step * 0.7f);
            _scene.Step();
            Assert.True(PhysicsApi.Raycast(new Vector3(6f, 0f, -5f), Vector3.UnitZ, out hit));
            Assert.Equal(4.5f, hit.Distance, 3);
        }

        Assert.False(PhysicsApi.Raycast(new Vector3(1.5f, 0f, -5f), Vector3.UnitZ, 10f));
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 0f, -5f), Vector3.UnitZ, out hit));
        Assert.Equal(3f, hit.Distance, 3);
    }

    [Fact]
    public void ChildCollidersFollowAMovingParent()
    {
        var parent = new GameObject("Cart");
        var box = _scene.Box("Load", Vector3.Zero, Vector3.One);
        box.Transform.SetParent(parent.Transform, false);
        box.Transform.LocalPosition = new Vector3(0f, 0f, 2f);

        // Only the parent moves here, yet the child must follow to (0, 5, 2), with its near face
        // at z 1.5.
        parent.Transform.Position = new Vector3(0f, 5f, 0f);
        _scene.Step();

        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 5f, 0f), Vector3.UnitZ, out var hit));
        Assert.Equal(1.5f, hit.Distance, 3);
    }

    [Fact]
    public void SettingsApplyAtOnceAndDisabledCollidersAreGone()
    {
        var sphere = _scene.Sphere("Ball", new Vector3(0f, 0f, 5f), 0.5f);
        var ray = new Engine.Geometry.Ray(Vector3.Zero, Vector3.UnitZ);

        // No step or sync follows in this test. The larger radius must count in the very next
        // query: 5 - 2 = 3.
        sphere.Radius = 2f;
        Assert.True(PhysicsApi.Raycast(ray, out var hit));
        Assert.Equal(3f, hit.Distance, 3);

        sphere.Enabled = false;
        Assert.False(PhysicsApi.Raycast(ray));
        sphere.Enabled = true;
        Assert.True(PhysicsApi.Raycast(ray));
        // Deactivating the object must remove the collider even though its own Enabled is still
        // true.
        sphere.GameObject.SetActive(false);
        Assert.False(PhysicsApi.Raycast(ray));
        sphere.GameObject.SetActive(true);
        sphere.GameObject.DestroyImmediate();
        Assert.False(PhysicsApi.Raycast(ray));
    }

    [Fact]
    public void AMeshFollowsAScaleChange()
    {
        var mesh = new GameObject("Ramp").AddComponent<MeshCollider>();
        mesh.SetMesh([new(-1f, 0f, -1f), new(-1f, 0f, 1f), new(1f, 0f, 1f), new(1f, 0f, -1f)], [0, 1, 2, 0, 2, 3]);
        var ray = new Engine.Geometry.Ray(new Vector3(3f, 1f, 0.2f), -Vector3.UnitY);
        Assert.False(PhysicsApi.Raycast(ray));

        // Stretches the quad from x -1..1 to x -4..4, so the ray at x 3, which missed before, now
        // lands on it.
        mesh.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        _scene.Step();

        Assert.True(PhysicsApi.Raycast(ray));
        AssertClose(new Vector3(-4f, 0f, -1f), mesh.Bounds.Min);
        AssertClose(new Vector3(4f, 0f, 1f), mesh.Bounds.Max);
    }

    [Fact]
    public void BoundsCoverTheTurnedAndScaledShape()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var box = _scene.Box("Box", new Vector3(1f, 2f, 3f), new Vector3(2f, 1f, 2f), rotation: turn);
        var capsule = new GameObject("Pill").AddComponent<CapsuleCollider>();
        capsule.Direction = CapsuleDirection.X;
        capsule.Transform.LocalScale = new Vector3(2f, 1f, 1f);

        AssertClose(new Vector3(1f, 2f, 3f), box.Bounds.Center);
        // A square with half sides of 1 turned by 45 degrees reaches cos 45 + sin 45 = √2 along X
        // and Z. The turn is about Y, so the half height stays 0.5.
        AssertClose(new Vector3(MathF.Sqrt(2f), 0.5f, MathF.Sqrt(2f)), box.Bounds.Extents);
        // The capsule lies along X and only X is scaled: its half length doubles from 1 to 2,
        // while the radius, governed by the other axes, stays 0.5.
        AssertClose(new Vector3(2f, 0.5f, 0.5f), capsule.Bounds.Extents);
        Assert.True(capsule.Bounds.Intersects(new Engine.Geometry.Bounds(new Vector3(2.2f, 0f, 0f), Vector3.One)));
        Assert.False(capsule.Bounds.Contains(new Vector3(0f, 0.6f, 0f)));
    }

    [Fact]
    public void ClosestPointLiesOnTheSurfaceOrIsThePointItselfInside()
    {
        var box = _scene.Box("Box", Vector3.Zero, new Vector3(2f, 2f, 2f), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f));
        var sphere = _scene.Sphere("Ball", new Vector3(10f, 0f, 0f), 1f);
        var capsule = new GameObject("Pill").AddComponent<CapsuleCollider>();
        capsule.Transform.Position = new Vector3(0f, 0f, 10f);
        var mesh = new GameObject("Ground").AddComponent<MeshCollider>();
        mesh.SetMesh([new(-1f, 0f, -1f), new(-1f, 0f, 1f), new(1f, 0f, 1f)], [0, 1, 2]);
        mesh.Transform.Position = new Vector3(0f, -5f, 0f);

        // Turned by 45 degrees, the box points a vertical edge at +X, √2 from its center.
        AssertClose(new Vector3(MathF.Sqrt(2f), 0f, 0f), box.ClosestPoint(new Vector3(5f, 0f, 0f)));
        AssertClose(new Vector3(0.3f, 0.2f, 0.1f), box.ClosestPoint(new Vector3(0.3f, 0.2f, 0.1f)));
        AssertClose(new Vector3(10f, 1f, 0f), sphere.ClosestPoint(new Vector3(10f, 4f, 0f)));
        // Level with the straight part of the capsule, the nearest point keeps its height and lies
        // one radius out, at z 10.5. Straight above, it is the tip of the cap at y 1.
        AssertClose(new Vector3(0f, 0.2f, 10.5f), capsule.ClosestPoint(new Vector3(0f, 0.2f, 12f)));
        AssertClose(new Vector3(0f, 1f, 10f), capsule.ClosestPoint(new Vector3(0f, 3f, 10f)));
        // This point is above the triangle's interior and drops straight onto it. The next lies
        // outside, so the answer is clamped to the nearest corner.
        AssertClose(new Vector3(0f, -5f, 0.5f), mesh.ClosestPoint(new Vector3(0f, -3f, 0.5f)));
        AssertClose(new Vector3(1f, -5f, 1f), mesh.ClosestPoint(new Vector3(4f, -5f, 4f)));
    }
}
