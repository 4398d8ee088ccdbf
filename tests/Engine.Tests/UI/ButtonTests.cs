/*
 * Drives one button through simulated mouse, keyboard and gamepad input and checks its tint,
 * scale, selection state and click events. The constructor builds a fresh world, canvas and button
 * for each test, adds a listener that counts clicks, and parks the pointer away from the button.
 * Tests then queue input or move the mouse, step the world, and read the image or the counter.
 * Steps matter: fades and queued input only progress as the world advances.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    /// <summary>
    /// The middle of a 1920 by 1080 screen. The 300 by 100 button is centred there and spans 810 to
    /// 1110 by 490 to 590, so this point hits it and Outside does not.
    /// </summary>
    private static readonly Vector2 Center = new(960f, 540f);
    private static readonly Vector2 Outside = new(100f, 100f);
    /// <summary>
    /// Normal and highlighted share the same blue and differ in red and green, which the mid-fade
    /// check relies on.
    /// </summary>
    private static readonly ColorBlock Colors = new(
        new Color(1f, 1f, 1f), new Color(0.8f, 0.8f, 1f), new Color(0.5f, 0.5f, 0.5f), new Color(0.3f, 0.3f, 0.3f, 0.5f),
        FadeDuration: 0.1f);

    /// <summary>
    /// Field initialisers run from top to bottom, so the world exists before the canvas is created.
    /// </summary>
    private readonly UiWorld _world = new();
    private readonly Canvas _canvas = UiWorld.CreateCanvas();
    private readonly Image _image;
    private readonly Button _button;
    private int _clicks;

    public ButtonTests()
    {
        _image = UiWorld.CreateImage("Button", _canvas.Transform, Vector2.Zero, new Vector2(300f, 100f));
        _button = _image.GameObject.AddComponent<Button>();
        _button.Colors = Colors;
        _button.OnClick.AddListener(() => _clicks++);
        _world.MoveMouse(Outside);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheTintFadesToTheColourOfEachState()
    {
        Assert.Same(_image, _button.TargetGraphic);
        Assert.Equal(Colors.NormalColor, _image.TintColor);

        _world.MoveMouse(Center);
        Assert.Equal(SelectionState.Highlighted, _button.CurrentState);
        var fading = _image.TintColor;
        // Mid-fade, red lies strictly between its two end values while blue stays at 1. An instant
        // colour change would fail here.
        Assert.True(fading.B == 1f && fading.R < 1f && fading.R > Colors.HighlightedColor.R, $"mid-fade tint {fading}");
        // A little longer than the 0.1 s fade, so the tint must have arrived exactly at its
        // target.
        StepFor(0.12f);
        Assert.Equal(Colors.HighlightedColor, _image.TintColor);

        _world.PressMouse(Center);
        StepFor(0.12f);
        Assert.Equal(SelectionState.Pressed, _button.CurrentState);
        Assert.Equal(Colors.PressedColor, _image.TintColor);

        _world.ReleaseMouse(Center);
        // The pointer is still over the button, so this also shows that Disabled takes priority
        // over Highlighted.
        _button.Interactable = false;
        StepFor(0.12f);
        Assert.Equal(SelectionState.Disabled, _button.CurrentState);
        Assert.Equal(Colors.DisabledColor, _image.TintColor);
    }

    [Fact]
    public void APressedButtonShrinksUnderThePointerAndComesBackWhenLetGoOrDisabled()
    {
        _world.Step();
        var rest = _image.Transform.LocalScale;

        _world.PressMouse(Center);
        _world.Step();
        var pressed = _image.Transform.LocalScale;
        _world.ReleaseMouse(Center);
        _world.Step();
        var released = _image.Transform.LocalScale;
        _world.PressMouse(Center);
        _world.Step();
        // No step follows, so disabling the component must itself restore the scale, even while
        // the mouse is held.
        _button.Enabled = false;

        Assert.Equal(rest * _button.PressedScale, pressed);
        Assert.Equal(rest, released);
        Assert.Equal(rest, _image.Transform.LocalScale);
    }

    [Fact]
    public void AShortcutClicksTheButtonOncePerPressAndOnlyWhileItIsInteractable()
    {
        var shortcut = _image.GameObject.AddComponent<ButtonShortcut>();
        shortcut.Key = Engine.Input.Key.Alpha1;
        shortcut.PadButton = Engine.Input.GamepadButton.RightBumper;

        // The key goes down and is not released. The second step must not click again, since
        // holding is not a new press.
        _world.Input.Enqueue(Engine.Input.InputEvent.KeyDown(Engine.Input.Key.Alpha1));
        _world.Step();
        _world.Step();
        // Press and release arrive before the same step, and such a short tap must still count as
        // one click.
        _world.Input.Enqueue(Engine.Input.InputEvent.PadButton(Engine.Input.GamepadButton.RightBumper, true));
        _world.Input.Enqueue(Engine.Input.InputEvent.PadButton(Engine.Input.GamepadButton.RightBumper, false));
        _world.Step();
        var clicksWhileInteractable = _clicks;
        _button.Interactable = false;
        // The key has been held since the start, so it must go up first for the next key-down to
        // be a new press.
        _world.Input.Enqueue(Engine.Input.InputEvent.KeyUp(Engine.Input.Key.Alpha1));
        _world.Step();
        _world.Input.Enqueue(Engine.Input.InputEvent.KeyDown(Engine.Input.Key.Alpha1));
        _world.Step();

        // One click from the key and one from the gamepad button.
        Assert.Equal(2, clicksWhileInteractable);
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void AClickRaisesTheEventOnceForTheCurrentListenersOnly()
    {
        var removedCalls = 0;
        void Removed() => removedCalls++;
        // This listener sits between the counting one and the late one. Both must still be called,
        // so an exception in one listener may not stop the rest or escape from the click.
        _button.OnClick.AddListener(() => throw new InvalidOperationException("a faulty listener"));
        _button.OnClick.AddListener(Removed);
        _button.OnClick.RemoveListener(Removed);
        var lateCalls = 0;
        _button.OnClick.AddListener(() => lateCalls++);

        Click();

        Assert.Equal(1, _clicks);
        Assert.Equal(1, lateCalls);
        Assert.Equal(0, removedCalls);
    }

    [Fact]
    public void AButtonThatIsNotInteractableOrUnderANonInteractableGroupDoesNotClickButStillBlocks()
    {
        _button.Interactable = false;
        Click();
        Assert.Equal(0, _clicks);

        _button.Interactable = true;
        // The group sits on the canvas, above the button, so the button is disabled through its
        // ancestor while its own Interactable stays true.
        var group = _canvas.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Click();
        Assert.Equal(0, _clicks);
        Assert.Equal(SelectionState.Disabled, _button.CurrentState);
        // A disabled button still catches the pointer, so the click does not count as landing
        // outside the interface.
        Assert.True(_world.EventSystem.IsPointerOverGameObject());

        group.Interactable = true;
        Click();
        Assert.Equal(1, _clicks);
    }

    private void Click()
    {
        _world.PressMouse(Center);
        _world.ReleaseMouse(Center);
    }

    /// <summary>
    /// Counts each step as 1/60 s and rounds up: 0.12 s takes 8 steps, about 0.133 s.
    /// </summary>
    private void StepFor(float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f)
            _world.Step();
    }
}
