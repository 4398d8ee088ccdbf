/*
 * Builds a canvas with a large background image and, over it, a masked scroll view whose content
 * is a vertical stack of ten buttons, then drives it with simulated touches, wheel and gamepad.
 * The constructor arranges the list at once, so tests can read its geometry before any frame has
 * run. Input is queued on the shared UiWorld and acted on when a frame is stepped, so the helpers
 * pair each change of input with a Step. Tests judge the outcome by the scroll offset, the row
 * indexes gathered in _clicked, the built draw list and raycasts.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A scroll view of ten 50-unit rows in a 200-unit viewport at the screen's centre: dragging and the
/// wheel move the list within its overhang, the viewport clips drawing and pointers, and a finger
/// that drags across a row's button does not click it.
/// </summary>
public sealed class ScrollRectTests : IDisposable
{
    private const float RowHeight = 50f;
    private readonly UiWorld _world = new();
    private readonly Canvas _canvas = UiWorld.CreateCanvas();
    private readonly Image _behind;
    private readonly ScrollRect _scroll;
    private readonly RectMask2D _mask;
    private readonly List<Button> _rows = new();
    /// <summary>
    /// Row indexes in the order their buttons were clicked; an empty list proves that a gesture
    /// clicked nothing.
    /// </summary>
    private readonly List<int> _clicked = new();

    public ScrollRectTests()
    {
        // Made before the viewport, so it is drawn first, and larger than it, so a pointer just
        // outside the viewport still has something to hit.
        _behind = UiWorld.CreateImage("Behind", _canvas.Transform, Vector2.Zero, new Vector2(800f, 800f));
        var viewport = UiWorld.CreateImage("Viewport", _canvas.Transform, Vector2.Zero, new Vector2(300f, 200f), Color.Clear);
        _mask = viewport.GameObject.AddComponent<RectMask2D>();
        _scroll = viewport.GameObject.AddComponent<ScrollRect>();
        var content = UiObject.Create<VerticalLayoutGroup>("Content", viewport.Transform);
        content.FitContent = true;
        var contentRect = content.RectTransform;
        // Anchors and pivot all sit at the top left, so the list hangs from the viewport's top
        // edge and grows downwards as its height is fitted to the rows.
        contentRect.AnchorMin = contentRect.AnchorMax = contentRect.Pivot = new Vector2(0f, 1f);
        contentRect.SizeDelta = new Vector2(300f, 0f);
        for (var i = 0; i < 10; i++)
        {
            var row = UiWorld.CreateImage($"Row {i}", content.Transform, Vector2.Zero, new Vector2(300f, RowHeight));
            var button = row.GameObject.AddComponent<Button>();
            // The loop shares one i among all its lambdas; without this copy every button would
            // report 10, the value left after the loop.
            var index = i;
            button.OnClick.AddListener(() => _clicked.Add(index));
            _rows.Add(button);
        }

        _scroll.Content = contentRect;
        // Sizes the content to its rows now, because the first test reads Overhang without
        // stepping a frame.
        content.Arrange();
    }

    /// <summary>
    /// The viewport reaches 100 above the centre, so 75 above it lies 25 below the top edge: the
    /// middle of row 0 while the list is unscrolled.
    /// </summary>
    private static Vector2 ViewportTop => UiWorld.ScreenCenter + new Vector2(0f, 75f);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void DraggingAndTheWheelMoveTheListWithinItsOverhang()
    {
        // Ten rows of 50 make 500, less the 200-unit viewport leaves 300 to scroll; content and
        // viewport are both 300 wide, so nothing is left sideways.
        Assert.Equal(new Vector2(0f, 300f), _scroll.Overhang);

        Drag(finger: 0, ViewportTop, new Vector2(0f, 120f));
        Assert.Equal(120f, _scroll.Offset.Y, 2);
        // Starting from 120, a further 900 would reach 1020; the offset stops at the overhang of
        // 300.
        Drag(finger: 0, ViewportTop, new Vector2(0f, 900f));
        Assert.Equal(300f, _scroll.Offset.Y, 2);

        // The mouse is put over the viewport before the wheel turns; a positive scroll moves the
        // list back towards its top, so the offset falls.
        _world.Input.SetMousePosition(UiWorld.ScreenCenter);
        _world.Input.AddScroll(2f);
        _world.Step();
        Assert.Equal(300f - 2f * _scroll.ScrollSensitivity, _scroll.Offset.Y, 2);
        Drag(finger: 0, ViewportTop, new Vector2(0f, -900f));
        Assert.Equal(0f, _scroll.Offset.Y, 2);
    }

    [Fact]
    public void AFingerThatDragsAcrossARowScrollsWithoutClickingItButATapClicks()
    {
        Drag(finger: 3, ViewportTop, new Vector2(0f, 60f));
        Assert.Empty(_clicked);

        // The drag left the list 60 units up, so the same screen point is now 25 + 60 = 85 into
        // the content, inside row 1, which spans 50 to 100.
        Tap(finger: 4, ViewportTop);
        Assert.Equal([1], _clicked);
    }

    [Fact]
    public void MovingTheGamepadFocusScrollsTheFocusedRowJustIntoView()
    {
        _scroll.GameObject.AddComponent<GamepadNavigationScope>();
        var offsets = new List<float>();
        // The first press focuses row 0 and leaves the offset at 0. Five more reach row 5, whose
        // bottom at 300 needs 300 - 200 = 100. Four up reach row 1, whose top at 50 needs an
        // offset of 50.
        foreach (var (button, times) in new[] { (GamepadButton.DpadDown, 1), (GamepadButton.DpadDown, 5), (GamepadButton.DpadUp, 4) })
        {
            for (var i = 0; i < times; i++)
                PressPad(button);
            offsets.Add(MathF.Round(_scroll.Offset.Y));
        }

        Assert.Equal([0f, 100f, 50f], offsets);
        Assert.Same(_rows[1], _scroll.GetComponent<GamepadNavigationScope>()!.Focused);
    }

    [Fact]
    public void RowsOutsideTheViewportAreClippedFromDrawingAndFromPointers()
    {
        var drawList = new InterfaceDrawList();
        new InterfaceDrawListBuilder().Build(_world.Runtime.Registry, null, drawList);

        var viewportRect = _mask.ScreenRect;
        // The centre (960, 540) less half the viewport's size (150, 100) gives the lower left
        // corner (810, 440).
        Assert.Equal(new Rect(810f, 440f, 300f, 200f), viewportRect);
        Assert.Null(drawList.Commands[0].Clip);
        Assert.All(drawList.Commands[1..].ToArray(), command => Assert.Equal(viewportRect, command.Clip));

        // This point is 50 below the viewport and 250 below the top of the list, where rows 4 and
        // 5 meet; unclipped, a row would take the hit instead of the background.
        var belowViewport = UiWorld.ScreenCenter - new Vector2(0f, 150f);
        Assert.Same(_behind.GameObject, _world.EventSystem.RaycastObject(belowViewport));
        Assert.Same(_rows[0].GameObject, _world.EventSystem.RaycastObject(ViewportTop));
    }

    [Fact]
    public void DraggingTheListAndDrawingItClippedAllocatesNothingOnceWarm()
    {
        var drawList = new InterfaceDrawList();
        var builder = new InterfaceDrawListBuilder();

        void Frame(int step)
        {
            // The finger climbs from 0 to 156 units in 40 frames and then jumps back. It is never
            // released, so warm-up and measurement belong to one continuing drag.
            _world.Input.SetTouch(7, ViewportTop + new Vector2(0f, step % 40 * 4f));
            _world.Step();
            builder.Build(_world.Runtime.Registry, null, drawList);
        }

        for (var i = 0; i < 80; i++)
            Frame(i);

        // A frame that allocates does so in every window; a window spoilt by the test host's own work once is not the list's doing.
        var fewest = long.MaxValue;
        for (var window = 0; window < 3; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 80; i++)
                Frame(i);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
        // Guards against measuring a list that never moved: the last step, 79, leaves the finger
        // 39 * 4 = 156 above its start.
        Assert.True(_scroll.Offset.Y > 0f);
    }

    /// <summary>
    /// Press and release go into separate frames, so each call counts as one distinct press.
    /// </summary>
    private void PressPad(GamepadButton button)
    {
        _world.Input.Enqueue(InputEvent.PadButton(button, true));
        _world.Step();
        _world.Input.Enqueue(InputEvent.PadButton(button, false));
        _world.Step();
    }

    /// <summary>
    /// Puts the finger down in a frame of its own, then moves it in ten equal parts, so the scroll
    /// view sees a gradual drag that ends exactly at from + by. The float divisor matters: integer
    /// division would hold the finger still until the last step.
    /// </summary>
    private void Drag(int finger, Vector2 from, Vector2 by)
    {
        _world.Input.SetTouch(finger, from);
        _world.Step();
        for (var step = 1; step <= 10; step++)
        {
            _world.Input.SetTouch(finger, from + by * (step / 10f));
            _world.Step();
        }

        _world.Input.ReleaseTouch(finger);
        _world.Step();
        _world.Step();
    }

    /// <summary>
    /// The finger is released where it went down, with no movement between that could make it a
    /// drag.
    /// </summary>
    private void Tap(int finger, Vector2 at)
    {
        _world.Input.SetTouch(finger, at);
        _world.Step();
        _world.Input.ReleaseTouch(finger);
        _world.Step();
        _world.Step();
    }
}
