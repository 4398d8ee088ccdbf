/*
 * Drives the event system with simulated mouse and touch input and checks which objects are hit,
 * which pointer events reach them and in what order. The fixture holds one world and one canvas; a
 * test adds images at offsets from the screen centre and feeds input frame by frame. It then
 * compares the journal that the attached recorders share, or asks the event system directly
 * through RaycastObject, IsPointerOverGameObject and GetPointer. xUnit builds a new instance for
 * each test and disposes it afterwards, so the world, canvas and journal start fresh.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class EventSystemTests : IDisposable
{
    /// <summary>
    /// The middle of a 1920x1080 screen, where an image created at offset zero on the canvas is
    /// centred. A 200x100 image there spans x 860 to 1060 and y 490 to 590.
    /// </summary>
    private static readonly Vector2 Center = new(960f, 540f);
    private static readonly Vector2 Outside = new(100f, 100f);

    /// <summary>
    /// Field initialisers run from top to bottom, so the world exists before the canvas is created.
    /// </summary>
    private readonly UiWorld _world = new();
    private readonly List<string> _journal = new();
    private readonly Canvas _canvas = UiWorld.CreateCanvas();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void APressAndReleaseOnOneObjectEntersPressesReleasesAndClicksIt()
    {
        var button = UiWorld.CreateImage("Button", _canvas.Transform, Vector2.Zero, new Vector2(200f, 100f));
        PointerEventRecorder.Attach(button.GameObject, _journal);

        _world.MoveMouse(Center);
        _world.PressMouse(Center + new Vector2(50f, 0f));
        // The press and release points lie 100 units apart but both fall inside the button, so the
        // click depends on the object under the pointer and not on a still mouse.
        _world.ReleaseMouse(Center + new Vector2(-50f, 20f));
        _world.MoveMouse(Outside);

        Assert.Equal(["Button:enter", "Button:down", "Button:up", "Button:click", "Button:exit"], _journal);
    }

    [Fact]
    public void ReleasingElsewhereSendsTheReleaseToThePressedObjectWithoutAClick()
    {
        var button = UiWorld.CreateImage("Button", _canvas.Transform, Vector2.Zero, new Vector2(200f, 100f));
        var other = UiWorld.CreateImage("Other", _canvas.Transform, new Vector2(400f, 0f), new Vector2(200f, 100f));
        PointerEventRecorder.Attach(button.GameObject, _journal);
        PointerEventRecorder.Attach(other.GameObject, _journal);

        // No move comes first, so the press itself has to produce the enter before the down.
        _world.PressMouse(Center);
        _world.MoveMouse(Center + new Vector2(400f, 0f));
        // The release lands on Other, yet the up goes to Button, which took the press. Other gets
        // neither an up nor a click because the press did not start on it.
        _world.ReleaseMouse(Center + new Vector2(400f, 0f));

        Assert.Equal(["Button:enter", "Button:down", "Button:exit", "Other:enter", "Button:up"], _journal);
    }

    [Fact]
    public void EventsGoToTheNearestHandlerUpTheHierarchyAndHoverStaysOnSharedParents()
    {
        var panel = UiWorld.CreateImage("Panel", _canvas.Transform, Vector2.Zero, new Vector2(800f, 400f));
        var left = UiWorld.CreateImage("Left", panel.Transform, new Vector2(-200f, 0f), new Vector2(100f, 100f));
        var right = UiWorld.CreateImage("Right", panel.Transform, new Vector2(200f, 0f), new Vector2(100f, 100f));
        PointerEventRecorder.Attach(panel.GameObject, _journal);
        // Left gets no recorder, so the press, release and click made over it climb to Panel.
        PointerEventRecorder.Attach(right.GameObject, _journal);

        _world.MoveMouse(Center + new Vector2(-200f, 0f));
        _world.PressMouse(Center + new Vector2(-200f, 0f));
        _world.ReleaseMouse(Center + new Vector2(-200f, 0f));
        // Panel is the parent of both images, so crossing from Left to Right sends it neither an
        // exit nor a second enter.
        _world.MoveMouse(Center + new Vector2(200f, 0f));

        Assert.Equal(["Panel:enter", "Panel:down", "Panel:up", "Panel:click", "Right:enter"], _journal);
        // The mouse pointer has the id -1. Its hovered list runs from the object under the pointer
        // up through the parents to the canvas.
        var hovered = _world.EventSystem.GetPointer(-1)!.Hovered;
        Assert.Equal([right.GameObject, panel.GameObject, _canvas.GameObject], hovered);
        Assert.DoesNotContain(left.GameObject, hovered);
    }

    [Fact]
    public void TheTopMostGraphicTakesThePointerBySiblingOrderAndCanvasSortingOrder()
    {
        var front = UiWorld.CreateCanvas("Front", sortingOrder: 5);
        UiWorld.CreateImage("HighCanvas", front.Transform, Vector2.Zero, new Vector2(100f, 100f));
        var back = UiWorld.CreateCanvas("Back", sortingOrder: 1);
        UiWorld.CreateImage("LowCanvas", back.Transform, Vector2.Zero, new Vector2(400f, 400f));
        UiWorld.CreateImage("First", _canvas.Transform, new Vector2(300f, 0f), new Vector2(800f, 800f));
        UiWorld.CreateImage("Second", _canvas.Transform, new Vector2(300f, 0f), new Vector2(100f, 100f));
        _world.Step();

        Assert.Equal("HighCanvas", _world.EventSystem.RaycastObject(Center)?.Name);
        // LowCanvas reaches 200 units right of the centre and First starts 100 units left of it,
        // so both cover this point and the canvas sorting order decides.
        Assert.Equal("LowCanvas", _world.EventSystem.RaycastObject(Center + new Vector2(150f, 0f))?.Name);
        // Here LowCanvas no longer reaches, and First and Second overlap on the same canvas, so
        // the later sibling wins. At 500 units only First is left, as Second ends at 350.
        Assert.Equal("Second", _world.EventSystem.RaycastObject(Center + new Vector2(300f, 0f))?.Name);
        Assert.Equal("First", _world.EventSystem.RaycastObject(Center + new Vector2(500f, 0f))?.Name);
        Assert.Null(_world.EventSystem.RaycastObject(new Vector2(5f, 5f)));
    }

    [Theory]
    // a 200x40 bar turned 90 degrees stands upright
    [InlineData(90f, 1f, 0f, 90f, true)]
    [InlineData(90f, 1f, 90f, 0f, false)]
    // a 45-degree turn leaves the unturned bar's corner outside
    [InlineData(45f, 1f, 95f, 15f, false)]
    [InlineData(45f, 1f, 50f, 50f, true)]
    // doubled, the bar reaches twice as far
    [InlineData(0f, 2f, 180f, 0f, true)]
    [InlineData(0f, 1f, 180f, 0f, false)]
    public void HitTestingFollowsRotationAndScale(float degrees, float scale, float x, float y, bool hits)
    {
        // Half the bar is 100x20, and a point hits when it falls within that after being turned
        // back into the bar's own axes. At 45 degrees the point (95, 15) becomes about (78, -57)
        // and misses, while (50, 50) becomes about (71, 0) and hits.
        var bar = UiWorld.CreateImage("Bar", _canvas.Transform, Vector2.Zero, new Vector2(200f, 40f));
        bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        bar.Transform.LocalScale = new Vector3(scale, scale, 1f);
        _world.Step();

        // A miss returns something other than the bar, so one comparison covers both the hit and
        // the miss rows.
        Assert.Equal(hits, _world.EventSystem.RaycastObject(Center + new Vector2(x, y)) == bar.GameObject);
    }

    [Fact]
    public void InactiveObjectsAndGraphicsThatAreNotRaycastTargetsLetThePointerThrough()
    {
        UiWorld.CreateImage("Below", _canvas.Transform, Vector2.Zero, new Vector2(400f, 400f));
        // Hidden and Decoration are later siblings than Below and cover the same centre, so either
        // would take the hit if it still counted.
        var hidden = UiWorld.CreateImage("Hidden", _canvas.Transform, Vector2.Zero, new Vector2(100f, 100f));
        hidden.GameObject.SetActive(false);
        var label = UiWorld.CreateImage("Decoration", _canvas.Transform, Vector2.Zero, new Vector2(100f, 100f));
        label.RaycastTarget = false;
        _world.Step();

        Assert.Equal("Below", _world.EventSystem.RaycastObject(Center)?.Name);
    }

    [Fact]
    public void EachPointerAnswersWhetherItIsOverTheInterface()
    {
        UiWorld.CreateImage("Joystick", _canvas.Transform, Vector2.Zero, new Vector2(200f, 200f));
        const int finger = 3;

        _world.Input.SetMousePosition(Center);
        _world.Input.SetTouch(finger, Outside);
        _world.Step();
        // Without an id the question is about the mouse, the same pointer that -1 names further
        // down.
        Assert.True(_world.EventSystem.IsPointerOverGameObject());
        Assert.False(_world.EventSystem.IsPointerOverGameObject(finger));

        _world.Input.SetMousePosition(Outside);
        _world.Input.SetTouch(finger, Center);
        _world.Step();
        Assert.False(_world.EventSystem.IsPointerOverGameObject(-1));
        Assert.True(_world.EventSystem.IsPointerOverGameObject(finger));

        _world.Input.ReleaseTouch(finger);
        _world.Step();
        // In the frame of the release the finger still counts as over the joystick. Its pointer is
        // dropped one step later, after which GetPointer returns null.
        Assert.True(_world.EventSystem.IsPointerOverGameObject(finger));

        _world.Step();
        Assert.False(_world.EventSystem.IsPointerOverGameObject(finger));
        Assert.Null(_world.EventSystem.GetPointer(finger));
    }

    [Fact]
    public void AFingerClicksWhatItLiftsFromAndTheAnswerIsReadyBeforeGameUpdates()
    {
        var button = UiWorld.CreateImage("Button", _canvas.Transform, Vector2.Zero, new Vector2(200f, 200f));
        PointerEventRecorder.Attach(button.GameObject, _journal);
        var observer = new GameObject("Observer").AddComponent<PointerObserver>();
        // Switching the event system off and on puts it behind the observer in the update order. A
        // true answer in the observer's Update then shows that pointers are processed before
        // components update, whatever their order.
        _world.EventSystem.Enabled = false;
        _world.EventSystem.Enabled = true;

        _world.Input.SetTouch(0, Center);
        _world.Step();
        Assert.True(observer.SawPointerOverInterface);
        _world.Input.ReleaseTouch(0);
        // The exit arrives within this same step, since a lifted finger is no longer over
        // anything.
        _world.Step();

        Assert.Equal(["Button:enter", "Button:down", "Button:up", "Button:click", "Button:exit"], _journal);
    }

    [Fact]
    public void AGroupThatDoesNotBlockRaycastsLetsPointersThroughItsWholeSubtree()
    {
        UiWorld.CreateImage("Below", _canvas.Transform, Vector2.Zero, new Vector2(400f, 400f));
        var overlay = UiWorld.CreateImage("Overlay", _canvas.Transform, Vector2.Zero, new Vector2(300f, 300f));
        UiWorld.CreateImage("OverlayChild", overlay.Transform, Vector2.Zero, new Vector2(100f, 100f));
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        _world.Step();
        Assert.Equal("OverlayChild", _world.EventSystem.RaycastObject(Center)?.Name);

        // No step follows this change, so the raycast has to read the group's current setting. It
        // covers both Overlay and its child, which leaves Below as the hit.
        group.BlocksRaycasts = false;
        Assert.Equal("Below", _world.EventSystem.RaycastObject(Center)?.Name);

        // BlocksRaycasts is still false here, but a disabled group has no say, so the child is hit
        // again.
        group.Enabled = false;
        Assert.Equal("OverlayChild", _world.EventSystem.RaycastObject(Center)?.Name);
    }

    [Fact]
    public void ADragBeginsPastTheThresholdFollowsThePointerAndEndsOnReleaseWithoutAClickElsewhere()
    {
        var knob = UiWorld.CreateImage("Knob", _canvas.Transform, Vector2.Zero, new Vector2(200f, 200f));
        var drag = knob.GameObject.AddComponent<DragRecorder>();
        // List lies under the press point and records pointer events but has no drag handler, so
        // the drag climbs to its parent Knob.
        var list = UiWorld.CreateImage("List", knob.Transform, Vector2.Zero, new Vector2(100f, 100f));
        PointerEventRecorder.Attach(list.GameObject, _journal);

        _world.PressMouse(Center);
        // Four units stay below the drag threshold and twelve pass it. Begin and the first drag
        // come in the same move, and that drag reports 12 - 4 = 8, the movement since the previous
        // position and not since the press.
        _world.MoveMouse(Center + new Vector2(4f, 0f));
        Assert.Empty(drag.Journal);
        _world.MoveMouse(Center + new Vector2(12f, 0f));
        _world.MoveMouse(Center + new Vector2(20f, 5f));
        _world.ReleaseMouse(Center + new Vector2(20f, 5f));

        Assert.Equal(["begin", "drag 8,0", "drag 8,5", "end"], drag.Journal);
        // The pointer is still over List when released, 20 units from its centre with an edge at
        // 50, so it gets the up. The click is missing because a drag took place.
        Assert.Equal(["List:enter", "List:down", "List:up"], _journal);
    }

    [Fact]
    public void ProcessingTheMouseOverButtonsAllocatesNothingOnceWarm()
    {
        var panel = UiWorld.CreateImage("Panel", _canvas.Transform, Vector2.Zero, new Vector2(600f, 300f));
        var button = UiWorld.CreateImage("Button", panel.Transform, Vector2.Zero, new Vector2(200f, 100f));
        button.GameObject.AddComponent<Button>().OnClick.AddListener(() => _journal.Clear());
        // One run beforehand keeps one-time costs, such as compiling methods and growing lists,
        // out of the measurement.
        ClickAndLeave();

        Assert.Equal(0, AllocationMeter.Fewest(ClickAndLeave));
    }

    /// <summary>
    /// Passes over the panel only, then presses and releases at two points on the button, then
    /// leaves both, so a single run covers enter, exit, press, release and hover on a shared
    /// parent.
    /// </summary>
    private void ClickAndLeave()
    {
        _world.MoveMouse(Center + new Vector2(250f, 0f));
        _world.PressMouse(Center);
        _world.MoveMouse(Center + new Vector2(20f, 0f));
        _world.ReleaseMouse(Center + new Vector2(20f, 0f));
        _world.MoveMouse(Outside);
    }
}
