/*
 * Checks how a rectangle's place and size follow from its anchors, pivot, anchored position and
 * size delta, and that the values stay consistent when it is moved, reparented or its parent is
 * resized. Most tests hang a child under a bare 400x200 parent and read the results at once,
 * without stepping. The screen test uses a canvas instead and steps a frame before it reads world
 * corners. The helpers at the end compare with a small tolerance, as the edges come from float
 * arithmetic.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformLayoutTests : IDisposable
{
    private readonly UiWorld _world = new();
    private readonly RectTransform _parent;

    public RectTransformLayoutTests()
    {
        _parent = UiObject.Create("Parent").GetRectTransform();
        // The parent's pivot is in its middle, so in its own space it spans x -200 to 200 and y
        // -100 to 100. The expected rectangles are given in that space.
        _parent.SizeDelta = new Vector2(400f, 200f);
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    // anchors pinned to the centre
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10f, 20f, 50f, 30f, -15f, 5f, 50f, 30f)]
    // pinned to the lower-left corner by the lower-left pivot
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 5f, 6f, 50f, 30f, -195f, -94f, 50f, 30f)]
    // pinned to the upper-right corner by the upper-right pivot
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -5f, -6f, 50f, 30f, 145f, 64f, 50f, 30f)]
    // stretched over the parent, shrunk by the size delta
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -10f, -190f, -95f, 380f, 190f)]
    // stretched along the bottom edge
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 10f, -40f, 30f, -180f, -90f, 360f, 30f)]
    // stretched over the upper middle with an upper-left pivot
    [InlineData(0.25f, 0.5f, 0.75f, 1f, 0f, 1f, 0f, 0f, 0f, 0f, -100f, 0f, 200f, 100f)]
    public void TheRectangleInTheParentFollowsAnchorsPivotPositionAndSize(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float x, float y, float width, float height,
        float expectedX, float expectedY, float expectedWidth, float expectedHeight)
    {
        var child = UiObject.Create("Child", _parent).GetRectTransform();
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(x, y);
        child.SizeDelta = new Vector2(width, height);

        // The size is the anchor span plus the size delta, and the pivot sits at the anchored
        // position from the anchors. For the upper-right row, (200, 100) + (-5, -6) puts the pivot
        // at (195, 94), and taking off 50x30 gives the corner (145, 64).
        AssertRect(new Rect(expectedX, expectedY, expectedWidth, expectedHeight), child.RectInParent);
        Assert.Equal(new Vector2(expectedWidth, expectedHeight), child.Rect.Size);
        // In its own space the rectangle is measured from its pivot, so the lower-left corner is
        // minus the pivot's share of the size.
        Assert.Equal(-child.Pivot * child.Rect.Size, child.Rect.Position);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0.25f)]
    public void OffsetsSetTheEdgesRelativeToTheAnchorsWhateverThePivot(float pivotX, float pivotY)
    {
        var child = UiObject.Create("Child", _parent).GetRectTransform();
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;

        child.OffsetMin = new Vector2(10f, 20f);
        // Setting the upper-right offset must leave the lower-left edge where the line before put
        // it. The edges become -200 + 10 = -190 and 200 - 30 = 170, so the width is 360.
        child.OffsetMax = new Vector2(-30f, -40f);

        AssertRect(new Rect(-190f, -80f, 360f, 140f), child.RectInParent);
        // The size delta is the upper offset less the lower one: -30 - 10 = -40 and -40 - 20 =
        // -60.
        Assert.Equal(new Vector2(-40f, -60f), child.SizeDelta);
        AssertClose(new Vector2(10f, 20f), child.OffsetMin);
        AssertClose(new Vector2(-30f, -40f), child.OffsetMax);
    }

    [Fact]
    public void ResizingTheScreenMovesNestedElementsByTheirAnchors()
    {
        var canvas = UiWorld.CreateCanvas();
        var panel = UiObject.Create("Panel", canvas.Transform).GetRectTransform();
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = Vector2.One;
        panel.AnchoredPosition = new Vector2(-20f, -20f);
        panel.SizeDelta = new Vector2(400f, 300f);
        var inner = UiObject.Create("Inner", panel).GetRectTransform();
        inner.AnchorMin = Vector2.Zero;
        inner.AnchorMax = Vector2.One;
        inner.OffsetMin = new Vector2(10f, 10f);
        inner.OffsetMax = new Vector2(-10f, -10f);
        _world.Step();

        // On 1920x1080 the panel's upper-right corner is at (1900, 1060) and its lower-left at
        // (1500, 760); the inner margin of 10 gives (1510, 770).
        AssertWorldRect(new Rect(1510f, 770f, 380f, 280f), inner);

        Engine.Input.Screen.Width = 1280;
        Engine.Input.Screen.Height = 720;
        _world.Step();

        // The sizes stay the same and only the corner moves: 1280 - 20 - 400 + 10 = 870 and 720 -
        // 20 - 300 + 10 = 410.
        AssertWorldRect(new Rect(870f, 410f, 380f, 280f), inner);
    }

    [Fact]
    public void MovingAndReparentingKeepTheAnchoredPositionConsistent()
    {
        var child = UiObject.Create("Child", _parent).GetRectTransform();
        child.AnchorMin = child.AnchorMax = child.Pivot = Vector2.Zero;

        // The anchor is the parent's lower-left corner at (-200, -100), so this local position
        // lies (50, 50) away from it.
        child.LocalPosition = new Vector3(-150f, -50f, 0f);
        Assert.Equal(new Vector2(50f, 50f), child.AnchoredPosition);

        var other = UiObject.Create("Other").GetRectTransform();
        other.SizeDelta = new Vector2(100f, 100f);
        other.LocalPosition = new Vector3(300f, 0f, 0f);
        // Without keeping the world position, the anchored position is carried over. The new
        // parent's corner is at (-50, -50), so the local position becomes zero.
        child.SetParent(other, false);
        Assert.Equal(new Vector2(50f, 50f), child.AnchoredPosition);
        Assert.Equal(new Vector3(0f, 0f, 0f), child.LocalPosition);

        // Now the world position (300, 0) is kept and the anchored position is worked out anew:
        // 300 + 200 = 500 and 0 + 100 = 100.
        child.SetParent(_parent, true);
        Assert.Equal(new Vector2(300f, 0f), new Vector2(child.Position.X, child.Position.Y));
        Assert.Equal(new Vector2(500f, 100f), child.AnchoredPosition);

        // Resizing the parent moves its corner to (-400, -200). The anchored position holds, so
        // the local position follows to (100, -100).
        _parent.SizeDelta = new Vector2(800f, 400f);
        Assert.Equal(new Vector3(100f, -100f, 0f), child.LocalPosition);
    }

    /// <summary>
    /// Takes corner 0 as the lower left and corner 2 as the upper right, which describes the whole
    /// rectangle only while it is not rotated.
    /// </summary>
    private static void AssertWorldRect(Rect expected, RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        AssertRect(expected, new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y));
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f &&
            MathF.Abs(expected.Width - actual.Width) < 1e-3f && MathF.Abs(expected.Height - actual.Height) < 1e-3f,
            $"expected {expected}, got {actual}");
    }

    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
