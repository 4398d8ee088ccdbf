/*
 * Checks transform arithmetic and hierarchy edits against values worked out by hand. Most
 * placement tests use a parent that is both turned and scaled, because a mistake in the order of
 * scale, rotation and translation cancels out under a plain parent. The later tests cover parent
 * links, path lookup and sibling order, for children and for scene roots. The inherited harness
 * provides the runtime in which the objects are created.
 */
using System.Numerics;
using Engine.Core;
using static Engine.Tests.Core.PlacementAssert;

namespace Engine.Tests.Core;

public sealed class TransformTests : RuntimeHarness
{
    /// <summary>Parent at (10, 0, 0) turned 90 degrees about Y (its forward is world +X) and scaled by 2.</summary>
    private static Transform TurnedParent()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        return parent;
    }

    [Fact]
    public void ChildPlacementComposesWithTheParents()
    {
        var child = new GameObject("child", TurnedParent()).Transform;
        child.LocalPosition = new Vector3(0, 1, 1);
        child.LocalRotation = Euler(0, 90, 0);

        // Local (0, 1, 1) is scaled to (0, 2, 2), turned to (2, 2, 0) and shifted by the parent's
        // 10 on X to (12, 2, 0).
        Near(new Vector3(12, 2, 0), child.Position);
        SameRotation(Euler(0, 180, 0), child.Rotation);
        Near(new Vector3(0, 0, -1), child.Forward);
        Near(new Vector3(2, 2, 2), child.LossyScale);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, -45f, 10f)]
    public void WorldSettersUnderATurnedScaledParentReadBackAndKeepTheParentsRotationOut(float x, float y, float z)
    {
        var parent = TurnedParent();
        // Uneven scale replaces the uniform 2, so dividing by the wrong axis while converting to
        // local space would be noticed. World (1, -2, 3) becomes about (-1.5, -0.667, -18)
        // locally.
        parent.LocalScale = new Vector3(2, 3, 0.5f);
        var child = new GameObject("child", parent).Transform;
        var world = Euler(x, y, z);
        var position = new Vector3(1, -2, 3);

        child.SetPositionAndRotation(position, world);

        SameRotation(world, child.Rotation);
        // A world rotation is parent times local, so the local one is the parent's inverse times
        // the world one. For the case of 90 degrees about Y it is the identity.
        SameRotation(Quaternion.Inverse(parent.Rotation) * world, child.LocalRotation);
        Near(position, child.Position);
        Near(Vector3.Transform(Vector3.UnitZ, world), child.Forward);
    }

    /// <summary>
    /// Point, middle rotation in degrees and middle scale. The rows go from the identity through
    /// uneven scale to a mirrored Y axis; no scale is zero, since the inverse would not exist.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Points => new()
    {
        { new Vector3(0, 0, 0), new Vector3(0, 0, 0), new Vector3(1, 1, 1) },
        { new Vector3(1, 2, 3), new Vector3(10, 20, 30), new Vector3(2, 0.5f, 3) },
        { new Vector3(-5, 0.25f, 7), new Vector3(-80, 135, 45), new Vector3(1, -1, 1) },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void TransformPointAndInverseTransformPointRoundTripThroughADeepHierarchy(Vector3 point, Vector3 euler, Vector3 scale)
    {
        var top = TurnedParent();
        var middle = new GameObject("middle", top).Transform;
        middle.LocalPosition = new Vector3(0, 3, -1);
        middle.LocalRotation = Euler(euler.X, euler.Y, euler.Z);
        middle.LocalScale = scale;
        var leaf = new GameObject("leaf", middle).Transform;
        leaf.LocalPosition = new Vector3(1, 1, 1);

        // Both directions are tried, as each method must undo the other. The tolerance is wider
        // than the default because rounding adds up over three levels.
        Near(point, leaf.InverseTransformPoint(leaf.TransformPoint(point)), 1e-3f);
        Near(point, leaf.TransformPoint(leaf.InverseTransformPoint(point)), 1e-3f);
        // A transform's local position is a point in its parent's space, so the parent's
        // TransformPoint must give its world position.
        Near(top.TransformPoint(middle.LocalPosition), middle.Position, 1e-3f);
        Near(middle.TransformPoint(leaf.LocalPosition), leaf.Position, 1e-3f);
    }

    /// <summary>
    /// Turns are multiples of 90 degrees wherever the parent's scale is uneven. The child's axes
    /// then line up with the parent's, and a local scale can reproduce the world matrix exactly;
    /// other angles would need shear. In "turned stretched parent" the child's Z lies along the
    /// parent's X, which is stretched by 2, hence the expected 0.5 on Z.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3, Vector3> Reparentings => new()
    {
        // name, parent euler, parent scale, child euler, child scale, expected local scale
        { "plain", Vector3.Zero, Vector3.One, Vector3.Zero, Vector3.One, Vector3.One },
        { "scaled parent", Vector3.Zero, new Vector3(2, 4, 0.5f), Vector3.Zero, Vector3.One, new Vector3(0.5f, 0.25f, 2) },
        { "turned uniform parent", new Vector3(0, 90, 0), new Vector3(2, 2, 2), new Vector3(0, 30, 0), new Vector3(1, 2, 3), new Vector3(0.5f, 1, 1.5f) },
        { "turned stretched parent", new Vector3(0, 90, 0), new Vector3(2, 1, 1), Vector3.Zero, Vector3.One, new Vector3(1, 1, 0.5f) },
        { "turned stretched parent, scaled child", new Vector3(90, 0, 0), new Vector3(1, 4, 2), Vector3.Zero, new Vector3(3, 3, 3), new Vector3(3, 1.5f, 0.75f) },
        { "both turned", new Vector3(0, 0, 90), new Vector3(2, 1, 1), new Vector3(0, 0, 90), new Vector3(1, 2, 1), new Vector3(0.5f, 2, 1) },
    };

    [Theory]
    [MemberData(nameof(Reparentings))]
    public void SetParentKeepingWorldPlacementKeepsTheWholeWorldMatrix(
        string name, Vector3 parentEuler, Vector3 parentScale, Vector3 childEuler, Vector3 childScale, Vector3 expectedLocalScale)
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(3, -1, 2);
        parent.Rotation = Euler(parentEuler.X, parentEuler.Y, parentEuler.Z);
        parent.LocalScale = parentScale;
        var child = new GameObject("child").Transform;
        child.Position = new Vector3(-4, 5, 6);
        child.Rotation = Euler(childEuler.X, childEuler.Y, childEuler.Z);
        child.LocalScale = childScale;
        // Taken while the child is still a root, as the reference for both moves.
        var world = child.LocalToWorldMatrix;

        child.SetParent(parent, true);

        Near(world, child.LocalToWorldMatrix, 1e-4f, name);
        Near(expectedLocalScale, child.LocalScale, 1e-4f, name);
        Near(childScale, child.LossyScale, 1e-4f, name);

        // Detaching must restore the child's original scale as its local scale, since a root has
        // no parent to divide out.
        child.SetParent(null, true);

        Near(world, child.LocalToWorldMatrix, 1e-4f, name);
        Near(childScale, child.LocalScale, 1e-4f, name);
    }

    [Fact]
    public void AParentScaledToNothingCannotHoldAWorldPlacementSoTheLocalValuesStay()
    {
        var popup = new GameObject("popup").Transform;
        popup.LocalScale = Vector3.Zero;
        var label = new GameObject("label").Transform;
        label.Position = new Vector3(1, 2, 3);

        // With a zero scale no local value can yield world (1, 2, 3), so the local values are
        // expected to carry over unchanged. Setting the popup's scale to one afterwards makes them
        // visible again as the world placement.
        label.SetParent(popup, true);
        popup.LocalScale = Vector3.One;

        Near(new Vector3(1, 2, 3), label.LocalPosition);
        Near(Vector3.One, label.LocalScale);
        Near(new Vector3(1, 2, 3), label.Position);
    }

    [Fact]
    public void SetParentWithoutKeepingWorldPlacementKeepsTheLocalValues()
    {
        var parent = TurnedParent();
        var child = new GameObject("child").Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        child.LocalRotation = Euler(0, 45, 0);
        child.LocalScale = new Vector3(1, 2, 1);

        child.SetParent(parent, false);

        Near(new Vector3(0, 0, 1), child.LocalPosition);
        SameRotation(Euler(0, 45, 0), child.LocalRotation);
        Near(new Vector3(1, 2, 1), child.LocalScale);
        // The unchanged local (0, 0, 1) is doubled, turned onto +X and shifted by 10, so the child
        // moves to (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Position);
        SameRotation(Euler(0, 135, 0), child.Rotation);
    }

    [Fact]
    public void LossyScaleFollowsTheAxesThroughATurnedStretchedParent()
    {
        var parent = new GameObject("parent").Transform;
        parent.Rotation = Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 1, 1);
        var child = new GameObject("child", parent).Transform;
        child.LocalRotation = Euler(0, -90, 0);

        // The child's turn of -90 degrees puts its Z axis along the parent's stretched X, and the
        // parent's turn brings it back to world Z. The stretch therefore shows on Z; multiplying
        // the scales component by component would give (2, 1, 1).
        Near(new Vector3(1, 1, 2), child.LossyScale);
        Near(new Vector3(0, 0, 2), child.TransformVector(Vector3.UnitZ));
    }

    [Fact]
    public void ParentingUnderItselfOrADescendantIsRejectedAndChangesNothing()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b", a).Transform;
        var c = new GameObject("c", b).Transform;

        // Covers the object itself, its child and its grandchild, since each would close a loop in
        // the hierarchy.
        foreach (var newParent in new[] { a, b, c })
            Assert.Throws<InvalidOperationException>(() => a.SetParent(newParent));
        Assert.Throws<InvalidOperationException>(() => b.SetParent(c, false));

        // Both ends of the links are checked, because a rejected call must not leave a parent and
        // its child list in disagreement.
        Assert.Null(a.Parent);
        Assert.Same(a, b.Parent);
        Assert.Same(b, c.Parent);
        Assert.Equal([b], a.Children);
        Assert.True(c.IsChildOf(a));
        Assert.False(a.IsChildOf(c));
    }

    [Theory]
    [InlineData("arm", "arm")]
    [InlineData("arm/hand", "hand")]
    [InlineData("arm/hand/finger", "finger")]
    [InlineData("hand", null)]
    [InlineData("arm/finger", null)]
    [InlineData("leg", null)]
    public void FindFollowsAPathOfChildNames(string path, string? expected)
    {
        var body = new GameObject("body").Transform;
        var arm = new GameObject("arm", body).Transform;
        // The leg hangs under the arm and not the body, so the path "leg" finds nothing: each path
        // segment matches direct children only.
        new GameObject("leg", arm).Transform.SetParent(arm);
        var hand = new GameObject("hand", arm).Transform;
        new GameObject("finger", hand).Transform.SetParent(hand);

        Assert.Equal(expected, body.Find(path)?.Name);
    }

    [Fact]
    public void SiblingOrderFollowsInsertionAndCanBeChanged()
    {
        var parent = new GameObject("parent").Transform;
        var a = new GameObject("a", parent).Transform;
        var b = new GameObject("b", parent).Transform;
        var c = new GameObject("c", parent).Transform;
        Assert.Equal([a, b, c], parent.Children);

        c.SetAsFirstSibling();
        Assert.Equal([c, a, b], parent.Children);
        a.SetAsLastSibling();
        Assert.Equal([c, b, a], parent.Children);
        // The index is the final position: taking c out of [c, b, a] leaves [b, a], and putting it
        // back at 1 gives [b, c, a].
        c.SetSiblingIndex(1);
        Assert.Equal([b, c, a], parent.Children);
        Assert.Equal([0, 1, 2], new[] { b.GetSiblingIndex(), c.GetSiblingIndex(), a.GetSiblingIndex() });
        Assert.Same(a, parent.GetChild(2));
    }

    [Fact]
    public void RootSiblingOrderIsTheScenesRootOrder()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var c = new GameObject("c").Transform;

        c.SetAsFirstSibling();
        // After c moves to the front, a already stands at index 1, so this call must leave the
        // order as it is.
        a.SetSiblingIndex(1);

        Assert.Equal([c.GameObject, a.GameObject, b.GameObject], Runtime.Scenes.ActiveScene.RootObjects);
        Assert.Equal([0, 1, 2], new[] { c.GetSiblingIndex(), a.GetSiblingIndex(), b.GetSiblingIndex() });
    }
}
