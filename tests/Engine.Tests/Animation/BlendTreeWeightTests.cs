/*
 * Checks the weights a blend tree gives its children for a parameter position, without an animator
 * or any sampling of clips. Each test fills a span with one slot per child through GetChildWeights
 * and compares it with expected shares. Weights come back in the order the children were added, so
 * the indexes in the test data depend on the order used in Strafe() and Grid(). Three kinds of
 * tree are covered: one-dimensional, directional and freeform Cartesian.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Animation;

public class BlendTreeWeightTests
{
    /// <summary>
    /// One clip can stand for all children, because just the weights are looked at and the clip is
    /// never played.
    /// </summary>
    private static readonly AnimationClip Clip = new("Any", 1f);

    /// <summary>
    /// Between two thresholds the share is linear: speed 5 is half way from 2 to 8, so walk and run
    /// get 0.5 each. Below 0 and above 8 the end child takes everything.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(1f, 0.5f, 0.5f, 0f)]
    [InlineData(2f, 0f, 1f, 0f)]
    [InlineData(5f, 0f, 0.5f, 0.5f)]
    [InlineData(8f, 0f, 0f, 1f)]
    [InlineData(20f, 0f, 0f, 1f)]
    public void Simple1DSharesBetweenTheBracketingThresholds(float speed, float idle, float walk, float run)
    {
        // Added out of order on purpose: thresholds, not insertion order, decide the neighbours.
        var tree = BlendTree.Simple1D("Locomotion", "MovementSpeed").AddChild(Clip, 2f).AddChild(Clip, 0f).AddChild(Clip, 8f);
        Span<float> weights = stackalloc float[3];

        tree.GetChildWeights(new Vector2(speed, 0f), weights);

        // Slots follow insertion order (thresholds 2, 0, 8), hence walk, idle, run.
        MathAssert.Near(walk, weights[0]);
        MathAssert.Near(idle, weights[1]);
        MathAssert.Near(run, weights[2]);
    }

    [Theory]
    [InlineData(0f, 1f, 1)]
    [InlineData(1f, 0f, 2)]
    [InlineData(0f, -1f, 3)]
    [InlineData(-1f, 0f, 4)]
    [InlineData(0f, 0f, 0)]
    public void Directional2DGivesAChildEverythingAtItsOwnDirection(float x, float y, int expected)
    {
        Span<float> weights = stackalloc float[5];

        Strafe().GetChildWeights(new Vector2(x, y), weights);

        for (var i = 0; i < weights.Length; i++)
            MathAssert.Near(i == expected ? 1f : 0f, weights[i]);
    }

    /// <summary>
    /// Inside the reach of the children, the centre takes what the directions leave: (0.25, 0.25)
    /// gives 0.25 + 0.25 and 0.5 for the centre. Farther out, as at (-1, -1), the two neighbours
    /// are scaled to 0.5 each and the centre gets nothing. The last row names child 1 twice because
    /// the input lies right on its direction.
    /// </summary>
    [Theory]
    [InlineData(0.7071f, 0.7071f, 1, 2, 0.5f, 0f)]
    [InlineData(-1f, -1f, 3, 4, 0.5f, 0f)]
    [InlineData(0.25f, 0.25f, 1, 2, 0.25f, 0.5f)]
    [InlineData(0f, 0.4f, 1, 1, 0.4f, 0.6f)]
    public void Directional2DSplitsDiagonalsBetweenNeighboursAndSumsToOne(float x, float y, int a, int b, float each, float centre)
    {
        Span<float> weights = stackalloc float[5];

        Strafe().GetChildWeights(new Vector2(x, y), weights);

        MathAssert.Near(each, weights[a]);
        MathAssert.Near(each, weights[b]);
        MathAssert.Near(centre, weights[0]);
        MathAssert.Near(1f, Sum(weights));
    }

    [Fact]
    public void Directional2DWithoutACentreChildNormalisesTheTwoDirections()
    {
        var tree = BlendTree.SimpleDirectional2D("Aim", "X", "Y").AddChild(Clip, 0f, 1f).AddChild(Clip, 1f, 0f);
        Span<float> weights = stackalloc float[2];

        // With no centre to take the remaining 0.6, the shares 0.3 and 0.1 are divided by their
        // sum: 0.75 and 0.25.
        tree.GetChildWeights(new Vector2(0.1f, 0.3f), weights);

        MathAssert.Near(0.75f, weights[0]);
        MathAssert.Near(0.25f, weights[1]);
    }

    [Theory]
    [InlineData(0f, 0f, 0)]
    [InlineData(0f, 1f, 1)]
    [InlineData(1f, 0f, 2)]
    [InlineData(1f, 1f, 3)]
    public void FreeformCartesianIsExactAtChildPositions(float x, float y, int expected)
    {
        var tree = Grid();
        Span<float> weights = stackalloc float[4];

        tree.GetChildWeights(new Vector2(x, y), weights);

        for (var i = 0; i < weights.Length; i++)
            MathAssert.Near(i == expected ? 1f : 0f, weights[i]);
    }

    /// <summary>
    /// The last row lies outside the square; its weights must still stay within 0 and 1, add up to
    /// one and favour the child at (1, 0).
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.9f, 1)]
    [InlineData(0.9f, 0.8f, 3)]
    [InlineData(2f, -1f, 2)]
    public void FreeformCartesianWeightsSumToOneAndFavourTheNearestChild(float x, float y, int nearest)
    {
        Span<float> weights = stackalloc float[4];

        Grid().GetChildWeights(new Vector2(x, y), weights);

        MathAssert.Near(1f, Sum(weights));
        for (var i = 0; i < weights.Length; i++)
        {
            Assert.InRange(weights[i], 0f, 1f);
            // The comparison is strict, so a tie with the nearest child fails too.
            Assert.True(i == nearest || weights[i] < weights[nearest], $"child {i} outweighs the nearest child {nearest}");
        }
    }

    [Fact]
    public void FreeformCartesianSharesEquallyAtTheCentreOfASquare()
    {
        Span<float> weights = stackalloc float[4];

        // The centre is equally far from all four corners, so symmetry demands a quarter each.
        Grid().GetChildWeights(new Vector2(0.5f, 0.5f), weights);

        foreach (var weight in weights)
            MathAssert.Near(0.25f, weight);
    }

    /// <summary>
    /// Child indexes used by the tests: 0 centre, 1 up, 2 right, 3 down, 4 left. Reordering these
    /// calls breaks the test data.
    /// </summary>
    private static BlendTree Strafe() =>
        BlendTree.SimpleDirectional2D("Strafe", "MovementX", "MovementY")
            .AddChild(Clip, 0f, 0f)
            .AddChild(Clip, 0f, 1f)
            .AddChild(Clip, 1f, 0f)
            .AddChild(Clip, 0f, -1f)
            .AddChild(Clip, -1f, 0f);

    /// <summary>
    /// Child indexes used by the tests: 0 at (0, 0), 1 at (0, 1), 2 at (1, 0), 3 at (1, 1).
    /// </summary>
    private static BlendTree Grid() =>
        BlendTree.FreeformCartesian2D("Grid", "X", "Y")
            .AddChild(Clip, 0f, 0f)
            .AddChild(Clip, 0f, 1f)
            .AddChild(Clip, 1f, 0f)
            .AddChild(Clip, 1f, 1f);

    private static float Sum(ReadOnlySpan<float> weights)
    {
        var sum = 0f;
        foreach (var weight in weights)
            sum += weight;
        return sum;
    }
}
