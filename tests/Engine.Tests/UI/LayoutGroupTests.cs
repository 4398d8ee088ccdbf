/*
 * Checks where vertical, horizontal and grid layout groups put their children and how large they
 * make themselves. Each test creates a group through Group, sets its spacing and fitting, adds
 * images through Children and calls Arrange directly instead of stepping a frame. The edge helpers
 * then turn the results into distances from the group's upper-left corner, growing right and down,
 * so the expected numbers read in layout order.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Layout groups place active children from the upper-left inside the padding and size the element to its content.</summary>
public sealed class LayoutGroupTests : IDisposable
{
    private readonly UiWorld _world = new();
    private readonly Canvas _canvas = UiWorld.CreateCanvas();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AVerticalGroupStacksChildrenWidensThemAndFitsItsHeightSkippingInactiveOnes()
    {
        var group = Group<VerticalLayoutGroup>(new Vector2(300f, 10f));
        group.Padding = 10f;
        group.Spacing = 5f;
        group.FitContent = true;
        var children = Children(group, new Vector2(50f, 40f), new Vector2(50f, 60f), new Vector2(50f, 999f), new Vector2(50f, 20f));
        // The inactive child is 999 high, so counting it by mistake would be plain in the height
        // and in the last child's position.
        children[2].GameObject.SetActive(false);

        group.Arrange();

        // Padding, three heights and two gaps: 10 + 40 + 5 + 60 + 5 + 20 + 10 = 150. The tops
        // follow the same sum, 10, then 10 + 40 + 5 = 55, then 55 + 60 + 5 = 120. The width is 300
        // less the padding on both sides, 280.
        Assert.Equal(150f, group.RectTransform.Rect.Height, 3);
        Assert.Equal([10f, 55f, 0f, 120f], TopEdges(group, children, skip: 2));
        Assert.All([children[0], children[1], children[3]], child => Assert.Equal(280f, child.Rect.Width, 3));
        Assert.Equal(10f, LeftEdge(group, children[0]), 3);
    }

    [Fact]
    public void AHorizontalGroupLinesChildrenUpAndFitsItsWidth()
    {
        var group = Group<HorizontalLayoutGroup>(new Vector2(10f, 100f));
        group.Spacing = 8f;
        group.FitContent = true;
        var children = Children(group, new Vector2(70f, 10f), new Vector2(30f, 10f));

        group.Arrange();

        // 70 + 8 + 30 = 108, and the second child starts at 70 + 8 = 78. Its height grows from 10
        // to the group's full 100.
        Assert.Equal(108f, group.RectTransform.Rect.Width, 3);
        Assert.Equal(78f, LeftEdge(group, children[1]), 3);
        Assert.Equal(100f, children[1].Rect.Height, 3);
    }

    [Theory]
    [InlineData(0, 330f, 3, 110f)]
    [InlineData(0, 100f, 1, 290f)]
    [InlineData(2, 1000f, 2, 170f)]
    public void AGridFillsRowsOfCellsWithAsManyColumnsAsFitOrAsGiven(int columnCount, float width, int columns, float fittedHeight)
    {
        var group = Group<GridLayoutGroup>(new Vector2(width, 10f));
        group.CellSize = new Vector2(100f, 50f);
        group.Spacing = 10f;
        group.ColumnCount = columnCount;
        group.FitContent = true;
        // The children start at 1x1, so a final size of 100x50 can only come from the cell size.
        var children = Children(group, Enumerable.Repeat(new Vector2(1f), 5).ToArray());

        group.Arrange();

        // A column count of 0 means as many as fit: three cells and two gaps take 320 of 330, a
        // fourth would need 430. Five children then make two rows, 50 + 10 + 50 = 110 high.
        Assert.Equal(columns, group.Columns);
        Assert.Equal(fittedHeight, group.RectTransform.Rect.Height, 3);
        var last = children[4];
        // Column and row are worked out in integers before the multiplication. With 3 columns the
        // last child is in column 1 and row 1, so it sits 110 right and 60 down.
        Assert.Equal(4 % columns * 110f, LeftEdge(group, last), 3);
        Assert.Equal(4 / columns * 60f, TopEdge(group, last), 3);
        Assert.Equal(new Vector2(100f, 50f), last.Rect.Size);
    }

    private T Group<T>(Vector2 size) where T : LayoutGroup, new()
    {
        var group = UiObject.Create<T>("Group", _canvas.Transform);
        var rect = group.RectTransform;
        // With anchors and pivot in the upper-left corner, the size delta is the size itself and
        // fitting the content leaves that corner in place.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = size;
        return group;
    }

    private static RectTransform[] Children(LayoutGroup group, params Vector2[] sizes) =>
        sizes.Select((size, i) => UiWorld.CreateImage($"Child {i}", group.Transform, Vector2.Zero, size).RectTransform).ToArray();

    /// <summary>
    /// The skipped child reports 0 in place of its real edge, which keeps the array positions
    /// aligned with the children.
    /// </summary>
    private static float[] TopEdges(LayoutGroup group, RectTransform[] children, int skip) =>
        children.Select((child, i) => i == skip ? 0f : TopEdge(group, child)).ToArray();

    /// <summary>How far below the group's top edge the child's top edge is.</summary>
    private static float TopEdge(LayoutGroup group, RectTransform child) => group.RectTransform.Rect.YMax - child.RectInParent.YMax;

    private static float LeftEdge(LayoutGroup group, RectTransform child) => child.RectInParent.X - group.RectTransform.Rect.X;
}
