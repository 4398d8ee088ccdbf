/*
 * Checks that a gamepad can move a focus between buttons, click them and close windows through a
 * navigation scope. The constructor lays out the window and steps once; tests then queue input
 * events and step frames, mostly through Press, and read the scope's focus, the selectables'
 * states and the list of clicks. While no highlight is shown, the first direction press only
 * reveals the focus, so tests spend one press on that before they move. Results are often copied
 * to locals because later input changes them.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A window of buttons laid out as a small grid (the middle of the top row not interactable), a
/// toggle, and a close button in its upper right corner, worked with the gamepad through the input queue.
/// </summary>
public sealed class GamepadNavigationTests : IDisposable
{
    private readonly UiWorld _world = new();
    private readonly Canvas _canvas = UiWorld.CreateCanvas();
    private readonly GamepadNavigationScope _scope;
    private readonly Button _topLeft;
    private readonly Button _topMiddle;
    private readonly Button _topRight;
    private readonly Button _bottomLeft;
    private readonly Toggle _toggle;
    private readonly Button _close;
    /// <summary>
    /// Names of the clicked buttons in order. The toggle adds nothing here; its effect shows in
    /// IsOn.
    /// </summary>
    private readonly List<string> _clicks = new();

    public GamepadNavigationTests()
    {
        var window = UiWorld.CreateImage("Window", _canvas.Transform, Vector2.Zero, new Vector2(1200f, 800f));
        // Close is the first child and the highest button, yet the first focus lands on Top Left.
        _close = AddButton(window, "Close", new Vector2(500f, 340f));
        _topLeft = AddButton(window, "Top Left", new Vector2(-300f, 0f));
        _topMiddle = AddButton(window, "Top Middle", new Vector2(0f, 0f));
        _topMiddle.Interactable = false;
        _topRight = AddButton(window, "Top Right", new Vector2(300f, 0f));
        _bottomLeft = AddButton(window, "Bottom Left", new Vector2(-300f, -200f));
        _toggle = UiWorld.CreateImage("Toggle", window.Transform, new Vector2(300f, -200f), new Vector2(200f, 100f)).GameObject.AddComponent<Toggle>();
        _scope = window.GameObject.AddComponent<GamepadNavigationScope>();
        _scope.CancelButton = _close;
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheFirstPressShowsTheFocusOnTheFirstButtonAndTheDpadMovesItToTheNearestInteractableWithinFortyFiveDegreesAhead()
    {
        Assert.False(_scope.IsHighlightShown);
        // This press only shows the focus on Top Left; it does not move it to the right.
        Press(GamepadButton.DpadRight);
        var first = _scope.Focused;
        var shown = _scope.IsHighlightShown;

        var path = new List<Selectable?>();
        // From Top Left, right skips the greyed middle and prefers Top Right at 600 units to Close
        // at about 869. The last two presses find nothing: Close lies 800 right and 340 up of Top
        // Left, about 67 degrees off straight up, beyond the 45 allowed.
        foreach (var button in new[] { GamepadButton.DpadRight, GamepadButton.DpadDown, GamepadButton.DpadLeft, GamepadButton.DpadUp, GamepadButton.DpadLeft, GamepadButton.DpadUp })
        {
            Press(button);
            path.Add(_scope.Focused);
        }

        Assert.Same(_topLeft, first);
        Assert.True(shown);
        Assert.Equal(new Selectable?[] { _topRight, _toggle, _bottomLeft, _topLeft, _topLeft, _topLeft }, path);
        Assert.Equal(SelectionState.Highlighted, _topLeft.CurrentState);
        Assert.Equal(SelectionState.Normal, _topRight.CurrentState);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void AGreyedOutButtonThatStaysFocusableTakesTheFocusOnTheWayAndAClicksNothingThere()
    {
        _topMiddle.FocusableWhenNotInteractable = true;
        Press(GamepadButton.DpadRight);
        Press(GamepadButton.DpadRight);
        var greyed = _scope.Focused;
        var shown = _scope.IsHighlightShown;
        Press(GamepadButton.A);
        // Moves on from the greyed button, which shows that it does not trap the focus.
        Press(GamepadButton.DpadRight);

        Assert.Same(_topMiddle, greyed);
        Assert.True(shown);
        // The focus does not change the look of a greyed button: it stays Disabled and not
        // Highlighted, although the highlight counts as shown.
        Assert.Equal(SelectionState.Disabled, _topMiddle.CurrentState);
        Assert.Empty(_clicks);
        Assert.Same(_topRight, _scope.Focused);
    }

    [Fact]
    public void AFlickOfTheLeftStickMovesTheFocusOnceUntilTheStickComesBack()
    {
        // Any direction serves to reveal the focus, so this press leaves it on Top Left.
        Press(GamepadButton.DpadDown);
        _world.Input.Enqueue(InputEvent.PadAxis(GamepadAxis.LeftX, 0.9f));
        _world.Step();
        // The stick is still held over in this second step and must not move the focus again.
        _world.Step();
        var afterHeldFlick = _scope.Focused;
        // Bringing the stick back to the centre arms it for the next flick.
        _world.Input.Enqueue(InputEvent.PadAxis(GamepadAxis.LeftX, 0f));
        _world.Step();
        // A negative Y points down, so the focus goes from Top Right to the toggle below it.
        _world.Input.Enqueue(InputEvent.PadAxis(GamepadAxis.LeftY, -0.9f));
        _world.Step();

        Assert.Same(_topRight, afterHeldFlick);
        Assert.Same(_toggle, _scope.Focused);
    }

    [Fact]
    public void AClicksTheFocusedButtonOnceAndTurnsTheFocusedToggle()
    {
        Press(GamepadButton.DpadRight);
        _world.Input.Enqueue(InputEvent.PadButton(GamepadButton.A, true));
        _world.Step();
        var heldState = _topLeft.CurrentState;
        // A stays down for two more steps, so a click repeated in each frame would show up in the
        // list.
        _world.Step();
        _world.Step();
        _world.Input.Enqueue(InputEvent.PadButton(GamepadButton.A, false));
        _world.Step();
        // Copied, because the same list is compared again after the toggle is worked and must not
        // have grown.
        var clicksOnButton = _clicks.ToArray();

        Press(GamepadButton.DpadDown);
        Press(GamepadButton.DpadRight);
        Press(GamepadButton.A);

        Assert.Equal(SelectionState.Pressed, heldState);
        Assert.Equal(new[] { "Top Left" }, clicksOnButton);
        Assert.True(_toggle.IsOn);
        Assert.Equal(new[] { "Top Left" }, _clicks);
    }

    [Fact]
    public void BClicksTheCancelButtonOfTheLastOpenedWindowOnly()
    {
        var dialog = UiWorld.CreateImage("Dialog", _canvas.Transform, Vector2.Zero, new Vector2(400f, 300f));
        var dialogClose = AddButton(dialog, "Dialog Close", new Vector2(0f, -80f));
        // This scope starts after the window's own, which makes the dialog the last one opened.
        dialog.GameObject.AddComponent<GamepadNavigationScope>().CancelButton = dialogClose;
        _world.Step();

        Press(GamepadButton.B);
        // With the dialog inactive, the next B falls to the window beneath and clicks Close.
        dialog.GameObject.SetActive(false);
        Press(GamepadButton.B);

        Assert.Equal(new[] { "Dialog Close", "Close" }, _clicks);
    }

    [Fact]
    public void TheHighlightGoesWhenTheMouseOrKeysTakeOverAndTheFocusIsDroppedWhenTheWindowCloses()
    {
        Press(GamepadButton.DpadRight);
        Press(GamepadButton.DpadRight);
        var shownWithPad = _scope.IsHighlightShown;

        // A key press hides the highlight and returns Top Right to Normal, but the scope keeps its
        // focus.
        _world.Input.Enqueue(InputEvent.KeyDown(Key.W));
        _world.Step();
        var shownAfterKey = _scope.IsHighlightShown;
        var stateAfterKey = _topRight.CurrentState;
        _world.Input.Enqueue(InputEvent.KeyUp(Key.W));
        // Left does not move the focus here. It only brings the highlight back, on Top Right where
        // it was.
        Press(GamepadButton.DpadLeft);
        var focusWhenPadCameBack = _scope.Focused;

        _scope.GameObject.SetActive(false);
        _world.Step();
        var focusWhenClosed = _scope.Focused;
        _scope.GameObject.SetActive(true);
        // Closing dropped the focus, so the reopened window starts over at Top Left. Had it been
        // remembered, down would have led elsewhere.
        Press(GamepadButton.DpadDown);

        Assert.True(shownWithPad);
        Assert.False(shownAfterKey);
        Assert.Equal(SelectionState.Normal, stateAfterKey);
        Assert.Same(_topRight, focusWhenPadCameBack);
        Assert.Null(focusWhenClosed);
        Assert.False(_topRight.HasNavigationFocus);
        Assert.Same(_topLeft, _scope.Focused);
    }

    [Fact]
    public void WhenTheFocusedButtonStopsBeingInteractableTheFocusMovesToTheNearestOtherNotBackToTheDefault()
    {
        Press(GamepadButton.DpadRight);
        // The default is set to a button other than the nearest one, so that the two possible
        // outcomes differ. Bottom Left is 200 units from Top Left, Top Right is 600.
        _scope.DefaultSelectable = _topRight;
        _topLeft.Interactable = false;
        // The scope moves the focus in a plain step, without a gamepad press.
        _world.Step();

        Assert.Same(_bottomLeft, _scope.Focused);
    }

    [Fact]
    public void MovingTheFocusAndShowingItAllocatesNothingOnceWarm()
    {
        var moves = new[] { GamepadButton.DpadRight, GamepadButton.DpadDown, GamepadButton.DpadLeft, GamepadButton.DpadUp };
        // The first of these presses only shows the focus, but the eight still end on Top Left.
        // Each measured round then runs twice around Top Right, the toggle, Bottom Left and back.
        for (var i = 0; i < 8; i++)
            Press(moves[i % moves.Length]);

        // A round that allocates does so every time; a round spoilt by the test host's own work once is not the scope's doing.
        var fewest = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            // Counts only what this thread allocates, so work on other threads does not disturb
            // the result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 8; i++)
                Press(moves[i % moves.Length]);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
        Assert.True(_scope.IsHighlightShown);
    }

    /// <summary>
    /// The centre is relative to the middle of the parent, with y pointing up. The name serves both
    /// as the object's name and as the text a click adds to the list.
    /// </summary>
    private Button AddButton(Image parent, string name, Vector2 center)
    {
        var button = UiWorld.CreateImage(name, parent.Transform, center, new Vector2(200f, 100f)).GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => _clicks.Add(name));
        return button;
    }

    /// <summary>
    /// Press and release go into separate frames, so the button is up again before the next call
    /// and each call counts as a new press.
    /// </summary>
    private void Press(GamepadButton button)
    {
        _world.Input.Enqueue(InputEvent.PadButton(button, true));
        _world.Step();
        _world.Input.Enqueue(InputEvent.PadButton(button, false));
        _world.Step();
    }
}
