/*
 * Compares cached world placement with one recomputed from local values alone. Reference walks up
 * the parents without using world properties, so a stale cache cannot affect the expected side.
 * The tests vary which transforms are read between changes, since reads decide what is cached when
 * the next move comes. One uses a fixed chain, one random edits of a small tree, and one watches
 * the change flags.
 */
using System.Numerics;
using Engine.Core;
using static Engine.Tests.Core.PlacementAssert;

namespace Engine.Tests.Core;

/// <summary>
/// World placement is cached per transform; whatever was read or moved before, a descendant must
/// always see its ancestors' current placement.
/// </summary>
public sealed class WorldCacheTests : RuntimeHarness
{
    /// <summary>
    /// Each link is one unit along its parent's X and turned 90 degrees further, so the chain walks
    /// around a square: n0 to n4 stand at (1, 0, 0), (1, 0, -1), (0, 0, -1), the origin and (1, 0,
    /// 0) again.
    /// </summary>
    private static Transform[] Chain(int depth)
    {
        var chain = new Transform[depth];
        for (var i = 0; i < depth; i++)
        {
            chain[i] = new GameObject($"n{i}", i == 0 ? null : chain[i - 1]).Transform;
            chain[i].LocalPosition = new Vector3(1, 0, 0);
            chain[i].LocalRotation = Euler(0, 90, 0);
        }

        return chain;
    }

    /// <summary>Reads of the chain before the root moves: none, leaf only, middle only, everything.</summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 5 })]
    [InlineData(new[] { 2 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(new[] { 5, 3 })]
    public void TheLeafOfADeepChainSeesEveryMoveOfTheRoot(int[] readBeforeEachMove)
    {
        var chain = Chain(6);
        for (var move = 1; move <= 3; move++)
        {
            foreach (var index in readBeforeEachMove)
                _ = chain[index].Position;
            // Changes the middle between two rounds of reads, so parts of the chain can be fresh
            // and others stale when the root moves.
            chain[3].LocalScale = new Vector3(move, 1, 1);
            foreach (var index in readBeforeEachMove)
                _ = chain[index].Rotation;
            chain[0].Position = new Vector3(0, move * 10, 0);

            // On the second move the root is at (0, 20, 0) and n3 is stretched by 2 on X, which
            // puts n4 at (1, 20, 0) and n5 at (1, 20, -1).
            Near(Reference(chain[5]).Translation, chain[5].Position, 1e-3f, $"move {move}");
            Near(Reference(chain[4]).Translation, chain[4].Position, 1e-3f, $"move {move}");
        }
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void RandomMovesReadsAndReparentingsAlwaysMatchAFreshComputation(int seed)
    {
        // A fixed seed repeats the same sequence, so the step number in a failure message is
        // enough to reproduce it.
        var random = new Random(seed);
        var nodes = new List<Transform>();
        for (var i = 0; i < 12; i++)
        {
            // Parents are drawn from nodes already made, which rules out loops in the starting
            // tree.
            var parent = i == 0 ? null : nodes[random.Next(i)];
            nodes.Add(new GameObject($"n{i}", parent).Transform);
        }

        for (var step = 0; step < 2000; step++)
        {
            var node = nodes[random.Next(nodes.Count)];
            switch (random.Next(6))
            {
                case 0:
                    node.LocalPosition = RandomVector(random, 5);
                    break;
                case 1:
                    node.LocalRotation = Euler(random.Next(360), random.Next(360), random.Next(360));
                    break;
                case 2:
                    // Gives 0.5, 1 or 1.5 per axis and never zero, so world positions can be
                    // converted back to local ones.
                    node.LocalScale = new Vector3(0.5f + random.Next(3) * 0.5f, 0.5f + random.Next(3) * 0.5f, 0.5f + random.Next(3) * 0.5f);
                    break;
                case 3:
                    node.Position = RandomVector(random, 20);
                    break;
                case 4:
                    var newParent = nodes[random.Next(nodes.Count)];
                    // A node beneath the moved one cannot become its parent, as SetParent would
                    // throw; the step then changes nothing.
                    if (!newParent.IsChildOf(node))
                        node.SetParent(random.Next(4) == 0 ? null : newParent, random.Next(2) == 0);
                    break;
                default:
                    _ = node.Position;
                    break;
            }

            var probe = nodes[random.Next(nodes.Count)];
            // Checks a random node and not the edited one, since a stale cache would appear in
            // descendants. The expected value comes from the current local values, so the check
            // holds even where uneven scales prevent an exact world-preserving move.
            Near(Reference(probe), probe.LocalToWorldMatrix, 1e-2f, $"step {step}, {probe.Name}");
        }
    }

    /// <summary>
    /// Flagging stops at a subtree already flagged; a change flag cleared (or a placement read)
    /// deep inside must still let the next move reach it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryMoveFlagsDescendantsAsChangedEvenWhenTheSubtreeWasFlaggedBefore(bool readInBetween)
    {
        var chain = Chain(4);
        var leaf = chain[3];
        // Two moves with no read between them, so the second meets a subtree that is already
        // flagged.
        chain[0].LocalPosition = Vector3.UnitX;
        chain[0].LocalPosition = Vector3.UnitY;
        Assert.True(leaf.HasChanged);

        for (var move = 1; move <= 3; move++)
        {
            leaf.HasChanged = false;
            chain[2].HasChanged = false;
            // Refreshes the upper part of the chain while the links below may remain stale.
            if (readInBetween)
                _ = chain[1].Position;
            // Alternates between n1 and the root (1, 0, 1), so moves start at different depths
            // above the cleared flags.
            chain[move % 2].LocalRotation = Euler(0, move * 30, 0);
            Assert.True(leaf.HasChanged, $"move {move}");
            Assert.True(chain[2].HasChanged, $"move {move}");
            Near(Reference(leaf), leaf.LocalToWorldMatrix, 1e-3f, $"move {move}");
        }

        leaf.HasChanged = false;
        var newParent = new GameObject("elsewhere").Transform;
        newParent.LocalPosition = new Vector3(0, 5, 0);
        leaf.SetParent(newParent, worldPositionStays: false);
        Assert.True(leaf.HasChanged);
        // The leaf has not been read since it was re-parented, yet it must follow its new parent
        // to (1, 7, 0).
        newParent.LocalPosition = new Vector3(0, 7, 0);
        Near(Reference(leaf), leaf.LocalToWorldMatrix, 1e-3f, "after re-parenting");
    }

    /// <summary>
    /// System.Numerics multiplies row vectors from the left, so scale comes first, then rotation,
    /// then translation, and the parent's matrix goes on the right. The recursion ends at a root.
    /// </summary>
    private static Matrix4x4 Reference(Transform node)
    {
        var local = Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation) *
                    Matrix4x4.CreateTranslation(node.LocalPosition);
        return node.Parent == null ? local : local * Reference(node.Parent);
    }

    /// <summary>
    /// Whole numbers from -range to range; the +1 is there because the upper bound of Next is
    /// exclusive.
    /// </summary>
    private static Vector3 RandomVector(Random random, int range) =>
        new(random.Next(-range, range + 1), random.Next(-range, range + 1), random.Next(-range, range + 1));
}
