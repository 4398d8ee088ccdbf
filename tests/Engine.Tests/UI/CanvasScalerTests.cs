/*
 * Checks the scale factor CanvasScaler derives from the screen size, and that a scaled canvas
 * keeps its 1920 by 1080 units while its world corners match the real screen in pixels.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasScalerTests
{
    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(3840, 2160, 0.3f, 2f)]
    [InlineData(1280, 720, 0f, 2f / 3f)]
    [InlineData(1920, 540, 1f, 0.5f)]
    [InlineData(1920, 540, 0f, 1f)]
    [InlineData(1920, 540, 0.5f, 0.70710677f)]
    [InlineData(960, 2160, 0.5f, 1f)]
    public void TheScaleBlendsWidthAndHeightInLogSpace(int width, int height, float match, float expected)
    {
        // The cases fit a 1920 by 1080 reference. At 1920 by 540 the base-2 logs of the two ratios
        // are 0 and -1; a match of 0.5 gives -0.5, and 2^-0.5 is 0.7071, where a plain average
        // would give 0.75.
        using var world = new UiWorld(width, height);
        var scaler = UiObject.Create<CanvasScaler>("Canvas");
        scaler.MatchWidthOrHeight = match;

        Assert.Equal(expected, scaler.ComputeScaleFactor(new Vector2(width, height)), 4);
    }

    [Fact]
    public void AScaledCanvasIsTheScreenInCanvasUnitsAndCoversTheScreen()
    {
        using var world = new UiWorld(1280, 720);
        var canvas = UiWorld.CreateCanvas();
        canvas.GameObject.AddComponent<CanvasScaler>();
        var corner = UiObject.Create("Corner", canvas.Transform).GetRectTransform();
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(300f, 150f);
        world.Step();

        Assert.Equal(new Vector2(1920f, 1080f), canvas.RectTransform.Rect.Size);
        Span<Vector3> corners = stackalloc Vector3[4];
        canvas.RectTransform.GetWorldCorners(corners);
        Assert.Equal(Vector2.Zero, new Vector2(corners[0].X, corners[0].Y));
        Assert.Equal(new Vector2(1280f, 720f), new Vector2(corners[2].X, corners[2].Y));
        corner.GetWorldCorners(corners);
        // The scale is 1280 / 1920 = 2/3, so 300 by 150 units cover 200 by 100 pixels. Corner 0 is
        // the lower left one, at (1080, 620).
        Assert.Equal(1280f - 200f, corners[0].X, 3);
        Assert.Equal(720f - 100f, corners[0].Y, 3);
    }
}
