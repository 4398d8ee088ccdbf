/*
 * Drives a slider with simulated mouse input and direct property sets, and checks the value, the
 * events it raises and the anchors of its fill and handle. The constructor subscribes _changes to
 * ValueChanged and steps one frame, so each test starts with a slider that has been through a
 * frame and a log that records its events in order.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A 400-unit slider in the middle of a 1920x1080 screen, from x 760 to 1160, with a fill and a handle.</summary>
public sealed class SliderTests : IDisposable
{
    private readonly UiWorld _world = new();
    private readonly Slider _slider;
    private readonly List<float> _changes = new();

    public SliderTests()
    {
        var canvas = UiWorld.CreateCanvas();
        var track = UiWorld.CreateImage("Track", canvas.Transform, Vector2.Zero, new Vector2(400f, 40f));
        _slider = track.GameObject.AddComponent<Slider>();
        _slider.FillRect = UiObject.Create<Image>("Fill", track.Transform).RectTransform;
        _slider.HandleRect = UiObject.Create<Image>("Handle", track.Transform).RectTransform;
        _slider.ValueChanged += _changes.Add;
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void PressingAndDraggingSetTheValueFromThePointerHeldToTheEnds()
    {
        // The track starts at x 760 and is 400 wide: 860 gives 100 / 400 = 0.25, 1060 gives 300 /
        // 400 = 0.75, and 1500 lies past the end and is held at 1.
        _world.PressMouse(new Vector2(860f, 540f));
        _world.MoveMouse(new Vector2(1060f, 545f));
        _world.MoveMouse(new Vector2(1500f, 545f));
        _world.ReleaseMouse(new Vector2(1500f, 545f));

        // Three changes for four mouse calls: releasing where the pointer already was raises no
        // event.
        Assert.Equal(3, _changes.Count);
        Assert.Equal(0.25f, _changes[0]);
        Assert.Equal(0.75f, _changes[1]);
        Assert.Equal(1f, _changes[2]);
        Assert.Equal(new Vector2(1f, 1f), _slider.FillRect!.AnchorMax);
        Assert.Equal(1f, _slider.HandleRect!.AnchorMin.X);
    }

    [Fact]
    public void ASilentSetMovesTheFillWithoutAnEventAndValuesAreHeldToTheRange()
    {
        _slider.SetValueWithoutNotify(0.4f);
        Assert.Equal(0.4f, _slider.FillRect!.AnchorMax.X);

        // 7 is held to the maximum of 1 and raises the one event; setting 1 again changes nothing.
        // Lowering the maximum then pulls the value down to 0.5 without an event, which is why
        // _changes holds a single entry.
        _slider.Value = 7f;
        _slider.Value = 1f;
        _slider.MaxValue = 0.5f;

        Assert.Equal([1f], _changes);
        Assert.Equal(0.5f, _slider.Value);
        Assert.Equal(1f, _slider.NormalizedValue);
    }

    [Fact]
    public void ASliderThatIsNotInteractableIgnoresThePointer()
    {
        _slider.Interactable = false;

        // The same press gives 0.25 on an interactable slider, so an empty log shows that the
        // press was ignored.
        _world.PressMouse(new Vector2(860f, 540f));
        _world.ReleaseMouse(new Vector2(860f, 540f));

        Assert.Empty(_changes);
    }
}
