/*
 * Builds interface draw lists from small scenes and checks the resulting geometry: order,
 * positions, colours, fills, rounded corners, outlines and edge fades. Each test creates canvases
 * and images, calls Build, and reads the commands, vertices and indices of the shared list.
 * Bounds, TotalArea and ColoursInDrawOrder reduce that raw data to values that can be worked out
 * by hand. A scene change shows up only after another Build. Images are centred by default on a
 * 1920 by 1080 screen, so a 200 by 100 one spans 860 to 1060 by 490 to 590.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class DrawListTests : IDisposable
{
    private readonly UiWorld _world = new();
    private readonly InterfaceDrawListBuilder _builder = new();
    private readonly InterfaceDrawList _list = new();
    private readonly Canvas _canvas = UiWorld.CreateCanvas();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void CanvasesDrawBySortingOrderAndHierarchiesParentsFirst()
    {
        // Created first but with the highest order, so creation order alone would give the wrong
        // result.
        var top = UiWorld.CreateCanvas("Top", sortingOrder: 2);
        UiWorld.CreateImage("Red", top.Transform, Vector2.Zero, new Vector2(10f, 10f), Color.Red);
        _canvas.SortingOrder = 1;
        var green = UiWorld.CreateImage("Green", _canvas.Transform, Vector2.Zero, new Vector2(10f, 10f), Color.Green);
        // A child of the green image: it must come right after its parent and before Yellow, the
        // parent's next sibling.
        UiWorld.CreateImage("Blue", green.Transform, Vector2.Zero, new Vector2(10f, 10f), Color.Blue);
        UiWorld.CreateImage("Yellow", _canvas.Transform, Vector2.Zero, new Vector2(10f, 10f), Color.Yellow);
        var below = UiWorld.CreateCanvas("Below", sortingOrder: -1);
        UiWorld.CreateImage("Black", below.Transform, Vector2.Zero, new Vector2(10f, 10f), Color.Black);

        Build();

        Assert.Equal([Color.Black, Color.Green, Color.Blue, Color.Yellow, Color.Red], ColoursInDrawOrder());
    }

    [Fact]
    public void ScreenPositionsArePixelsFromTheLowerLeftCorner()
    {
        var image = UiWorld.CreateImage("Corner", _canvas.Transform, Vector2.Zero, new Vector2(100f, 50f));
        // With anchors and pivot at zero, the position is measured from the lower left of the
        // canvas to that of the image. The offset (10, 20) plus the size (100, 50) gives the far
        // corner (110, 70).
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = image.RectTransform.Pivot = Vector2.Zero;
        image.RectTransform.AnchoredPosition = new Vector2(10f, 20f);

        Build();

        var command = Assert.Single(_list.Commands.ToArray());
        Assert.Equal(InterfaceSpace.Screen, command.Space);
        Assert.Null(command.Atlas);
        Assert.Equal(2, _list.TriangleCount);
        var (min, max) = Bounds();
        Assert.Equal(new Vector2(10f, 20f), min);
        Assert.Equal(new Vector2(110f, 70f), max);
    }

    [Fact]
    public void NestedGroupAlphasMultiplyIntoEveryGraphicBelow()
    {
        var panel = UiWorld.CreateImage("Panel", _canvas.Transform, Vector2.Zero, new Vector2(100f, 100f), Color.White.WithAlpha(0.8f));
        var inner = UiWorld.CreateImage("Inner", panel.Transform, Vector2.Zero, new Vector2(50f, 50f), Color.White.WithAlpha(0.8f));
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;

        Build();
        // Four vertices per image, parent first: 0 to 3 are the panel, 4 to 7 the inner image.
        var vertices = _list.Vertices;
        Assert.Equal(8, vertices.Length);
        // The panel has 0.8 × 0.5 = 0.4. The inner image has 0.8 × 0.5 × 0.5 = 0.2: it takes on
        // both group alphas but not the panel's own colour alpha.
        Assert.Equal(0.4f, vertices[0].Color.A, 5);
        Assert.Equal(0.2f, vertices[4].Color.A, 5);
        Assert.Equal(0.25f, CanvasGroup.AlphaInHierarchy(inner.Transform), 5);

        // A fully transparent group must emit no vertices at all, so only the panel's four remain.
        innerGroup.Alpha = 0f;
        Build();
        Assert.Equal(4, _list.Vertices.Length);
    }

    [Theory]
    [InlineData(0.125f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0.375f, 2)]
    [InlineData(0.5f, 3)]
    [InlineData(0.875f, 4)]
    [InlineData(1f, 5)]
    public void ARadialFillCoversItsShareOfTheRectangle(float amount, int triangles)
    {
        // The fill is a fan of triangles around the centre, which needs an extra triangle each
        // time it passes a corner. Starting at the top, corners lie at 1/8, 3/8, 5/8 and 7/8. So
        // 0.375 ends on the second corner with 2 triangles, 0.5 has 3, and a full turn has 5.
        CreateFilled(FillMethod.Radial360, (int)Origin360.Top, amount);

        Build();

        Assert.Equal(triangles, _list.TriangleCount);
        // The corners sit at eighths although the rectangle is not square, so area matches amount:
        // 0.125 is a triangle 100 wide and 50 high, 2500 of 20000.
        Assert.Equal(amount * 200f * 100f, TotalArea(), 1);
        var (min, max) = Bounds();
        Assert.True(min.X >= 860f - 1e-3f && max.X <= 1060f + 1e-3f && min.Y >= 490f - 1e-3f && max.Y <= 590f + 1e-3f);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void AQuarterRadialFillFromTheTopSweepsTowardsItsDirection(bool clockwise, float side)
    {
        var image = CreateFilled(FillMethod.Radial360, (int)Origin360.Top, 0.25f);
        image.FillClockwise = clockwise;

        Build();

        var vertices = _list.Vertices;
        var indices = _list.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            // A quarter from the top must stay in one upper quadrant, on the right when clockwise
            // and on the left otherwise. The centroid is always inside its triangle, so testing it
            // avoids the vertices that lie on the centre lines.
            var centroid = (vertices[indices[i]].Position + vertices[indices[i + 1]].Position + vertices[indices[i + 2]].Position) / 3f;
            Assert.True((centroid.X - 960f) * side > 0f && centroid.Y > 540f, $"triangle centred at {centroid}");
        }
    }

    [Fact]
    public void AnEmptyFillDrawsNothing()
    {
        // Covers both the radial and the linear path.
        CreateFilled(FillMethod.Radial360, (int)Origin360.Bottom, 0f);
        CreateFilled(FillMethod.Horizontal, (int)OriginHorizontal.Left, 0f);

        Build();

        Assert.Equal(0, _list.TriangleCount);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Left, 860f, 490f, 920f, 590f)]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Right, 1000f, 490f, 1060f, 590f)]
    [InlineData(FillMethod.Vertical, (int)OriginVertical.Bottom, 860f, 490f, 1060f, 520f)]
    [InlineData(FillMethod.Vertical, (int)OriginVertical.Top, 860f, 560f, 1060f, 590f)]
    public void ALinearFillGrowsFromItsOriginEdge(FillMethod method, int origin, float minX, float minY, float maxX, float maxY)
    {
        // At 0.3 a horizontal fill is 60 wide and a vertical one 30 high. From the left that is
        // 860 to 920, from the right 1000 to 1060.
        CreateFilled(method, origin, 0.3f);

        Build();

        var (min, max) = Bounds();
        Assert.Equal(new Vector2(minX, minY), min);
        Assert.Equal(new Vector2(maxX, maxY), max);
        Assert.Equal(0.3f * 200f * 100f, TotalArea(), 1);
    }

    [Fact]
    public void RoundedCornersCutTheCornersAndTheOutlineRingsTheFillInsideTheEdge()
    {
        var image = UiWorld.CreateImage("Panel", _canvas.Transform, Vector2.Zero, new Vector2(200f, 100f), Color.Blue);
        image.CornerRadius = 20f;
        image.OutlineWidth = 4f;
        image.OutlineColor = Color.Black;

        Build();

        var (min, max) = Bounds();
        Assert.Equal(new Vector2(860f, 490f), min);
        Assert.Equal(new Vector2(1060f, 590f), max);
        // Rounding removes four corner squares and puts back four quarter circles, so the loss is
        // (4 - π)r². For r = 20 that is about 343 of 20000.
        var outerArea = 200f * 100f - (4f - MathF.PI) * 20f * 20f;
        // The outline lies inside the edge: 4 units off each side leave 192 by 92, and the corner
        // radius drops from 20 to 16.
        var innerArea = 192f * 92f - (4f - MathF.PI) * 16f * 16f;
        // Straight segments cut slightly inside a true arc, so the area may fall short by up to
        // 0.5% but never exceed the exact value. Black and blue together must fill the outer
        // shape, so the ring may not overlap the fill.
        Assert.InRange(TotalArea(Color.Black) + TotalArea(Color.Blue), outerArea * 0.995f, outerArea);
        Assert.InRange(TotalArea(Color.Blue), innerArea * 0.995f, innerArea);
    }

    [Fact]
    public void WorldSpaceCanvasesGiveWorldPositionsAndDrawBeforeTheScreen()
    {
        // The screen canvas is created first, so creation order cannot explain why the world
        // canvas is drawn first.
        UiWorld.CreateImage("Hud", _canvas.Transform, Vector2.Zero, new Vector2(10f, 10f));
        var healthBar = UiWorld.CreateCanvas("HealthBar");
        healthBar.RenderMode = RenderMode.WorldSpace;
        healthBar.RectTransform.SizeDelta = new Vector2(100f, 20f);
        healthBar.Transform.Position = new Vector3(0f, 2f, 5f);
        // At 0.01 scale, 100 by 20 units become 1 by 0.2 in the world. Around (0, 2, 5) that gives
        // X from -0.5 to 0.5 and Y from 1.9 to 2.1.
        healthBar.Transform.LocalScale = new Vector3(0.01f);
        var fill = UiObject.Create<Image>("Fill", healthBar.Transform);
        // Anchors at opposite corners with a zero SizeDelta stretch the image over its whole
        // parent.
        fill.RectTransform.AnchorMin = Vector2.Zero;
        fill.RectTransform.AnchorMax = Vector2.One;
        fill.RectTransform.SizeDelta = Vector2.Zero;

        Build();

        var commands = _list.Commands;
        Assert.Equal([InterfaceSpace.World, InterfaceSpace.Screen], [commands[0].Space, commands[1].Space]);
        // World geometry comes first in the list, so the first four vertices belong to the health
        // bar.
        var world = _list.Vertices[..4].ToArray();
        Assert.All(world, v => Assert.Equal(5f, v.Position.Z, 4));
        Assert.Equal(-0.5f, world.Min(v => v.Position.X), 4);
        Assert.Equal(0.5f, world.Max(v => v.Position.X), 4);
        Assert.Equal(1.9f, world.Min(v => v.Position.Y), 4);
        Assert.Equal(2.1f, world.Max(v => v.Position.Y), 4);
    }

    [Fact]
    public void BuildingTheListAgainAllocatesNothing()
    {
        var font = Engine.Tests.Text.TestFonts.DejaVuSans;
        // The scene mixes rounded corners, an outline, group alpha, radial and linear fills,
        // outlined text and a world canvas, so an allocation in any of these paths shows up.
        var panel = UiWorld.CreateImage("Panel", _canvas.Transform, Vector2.Zero, new Vector2(600f, 400f));
        panel.CornerRadius = 12f;
        panel.OutlineWidth = 3f;
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
        CreateFilled(FillMethod.Radial360, (int)Origin360.Top, 0.6f);
        CreateFilled(FillMethod.Vertical, (int)OriginVertical.Bottom, 0.4f);
        var label = UiObject.Create<TextLabel>("Label", panel.Transform);
        label.Font = font;
        label.Text = "Волна 3 — wave";
        label.OutlineColor = Color.Black;
        label.RectTransform.SizeDelta = new Vector2(400f, 80f);
        var healthBar = UiWorld.CreateCanvas("HealthBar");
        healthBar.RenderMode = RenderMode.WorldSpace;
        UiObject.Create<Image>("Fill", healthBar.Transform);
        // Two builds first, so that buffers have grown to the size this scene needs before
        // anything is measured.
        Build();
        Build();

        var allocated = AllocationMeter.Fewest(Build);

        Assert.Equal(0, allocated);
    }

    private Image CreateFilled(FillMethod method, int origin, float amount)
    {
        var image = UiWorld.CreateImage("Fill", _canvas.Transform, Vector2.Zero, new Vector2(200f, 100f));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        return image;
    }

    /// <summary>
    /// Refills the same list from the current scene. Read Vertices and Indices again after each
    /// call, as earlier contents are replaced.
    /// </summary>
    private void Build() => _builder.Build(_world.Runtime.Registry, null, _list);

    [Fact]
    public void An_edge_fade_draws_a_band_solid_at_the_border_and_clear_inside_and_leaves_the_middle_empty()
    {
        var image = UiWorld.CreateImage("Vignette", _canvas.Transform, Vector2.Zero, new Vector2(400f, 200f), Color.Red);
        // Puts the image's lower left corner at the origin, so its edges fall on exactly 0, 400
        // and 200 and can be compared without a tolerance.
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = image.RectTransform.Pivot = Vector2.Zero;
        image.EdgeFade = 50f;

        Build();

        var (min, max) = Bounds();
        Assert.Equal(new Vector2(0f, 0f), min);
        Assert.Equal(new Vector2(400f, 200f), max);
        foreach (var vertex in _list.Vertices)
        {
            // Vertices on the outer edge must be opaque and the others clear; interpolation
            // between them draws the fade.
            var onBorder = vertex.Position.X is 0f or 400f || vertex.Position.Y is 0f or 200f;
            Assert.Equal(onBorder ? 1f : 0f, vertex.Color.A);
            // A fade of 50 puts the inner edge at 50 and 350 across and at 50 and 150 up, with 0.1
            // allowed for rounding.
            if (!onBorder)
                Assert.True(vertex.Position.X >= 49.9f && vertex.Position.X <= 350.1f && vertex.Position.Y >= 49.9f && vertex.Position.Y <= 150.1f);
        }
        var indices = _list.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var centroid = (Position(indices[i]) + Position(indices[i + 1]) + Position(indices[i + 2])) / 3f;
            // The tested box lies well inside the empty middle, so a triangle centred in it would
            // mean the middle is being filled.
            Assert.False(centroid.X is > 120f and < 280f && centroid.Y is > 70f and < 130f, $"a triangle covers the middle at {centroid}");
        }
    }

    /// <summary>
    /// Drops Z, as screen geometry is compared in two dimensions.
    /// </summary>
    private Vector2 Position(int index) => new(_list.Vertices[index].Position.X, _list.Vertices[index].Position.Y);

    private List<Color> ColoursInDrawOrder()
    {
        var colours = new List<Color>();
        foreach (var vertex in _list.Vertices)
        {
            // Merges runs of equal colours, so each image counts once whatever its vertex count.
            // Neighbours in draw order need different colours to be told apart; a colour that
            // returns later is listed again.
            if (colours.Count == 0 || colours[^1] != vertex.Color)
                colours.Add(vertex.Color);
        }

        return colours;
    }

    private (Vector2 Min, Vector2 Max) Bounds()
    {
        // Starts from inverted extremes so that the first point replaces both. With no indices
        // these values are returned as they are.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Goes through the indices, so a vertex that no triangle uses does not widen the bounds.
        foreach (var index in _list.Indices)
        {
            var p = _list.Vertices[index].Position;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        return (min, max);
    }

    private float TotalArea(Color? colour = null)
    {
        var vertices = _list.Vertices;
        var indices = _list.Indices;
        var area = 0f;
        for (var i = 0; i < indices.Length; i += 3)
        {
            // Each triangle is judged by its first vertex, so filtering assumes triangles of a
            // single colour. Without a colour all triangles count.
            if (colour != null && vertices[indices[i]].Color != colour)
                continue;
            var a = vertices[indices[i]].Position;
            var ab = vertices[indices[i + 1]].Position - a;
            var ac = vertices[indices[i + 2]].Position - a;
            // Half the cross product of two edges, ignoring Z. The absolute value makes winding
            // irrelevant, and overlapping triangles are counted twice, so an exact area also rules
            // out overlaps.
            area += MathF.Abs(ab.X * ac.Y - ab.Y * ac.X) * 0.5f;
        }

        return area;
    }
}
