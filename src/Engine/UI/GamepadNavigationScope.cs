using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Makes a window workable with a gamepad: put it on the window's root. While the window is open,
/// it is the most recently opened scope and the pad is in use, the d-pad (or a flick of the left
/// stick) moves the focus to the nearest interactable selectable in that direction (or one that is
/// <see cref="Selectable.FocusableWhenNotInteractable"/>), A works the focused one as a click would
/// and B clicks <see cref="CancelButton"/>. The focused selectable
/// reads as highlighted and gets a bright frame; both go as soon as the mouse, keys or a finger
/// take over. The focus starts on <see cref="DefaultSelectable"/> (else the first selectable that is
/// not the cancel button) each time the window opens, and is dropped when it closes.
/// </summary>
public sealed class GamepadNavigationScope : Component
{
    private const float StickFlickThreshold = 0.6f;
    private const float StickRestThreshold = 0.35f;

    private readonly List<Selectable> _candidates = new();
    private FocusHighlight? _highlight;
    private Selectable? _focused;
    private Vector2 _lastFocusPoint;
    private bool _hadFocus;
    private bool _stickHeld;
    private double _openedAt;

    /// <summary>The button B clicks: the window's close, back or cancel button.</summary>
    public Button? CancelButton { get; set; }

    /// <summary>Where the focus starts when the window opens, while it can take the focus.</summary>
    public Selectable? DefaultSelectable { get; set; }

    /// <summary>Seconds after opening in which A and B do nothing, so a press meant for the game does not hit a window that just appeared.</summary>
    public float InputDelay { get; set; }

    public Color HighlightColor { get; set; } = new(0.3f, 0.9f, 1f);

    public Selectable? Focused => _focused;

    public bool IsHighlightShown => _highlight?.IsShown == true;

    /// <summary>Moves the focus to a selectable of the window (or nowhere), as when a pad button would.</summary>
    public void Focus(Selectable? selectable)
    {
        if (_focused == selectable)
            return;
        if (_focused != null)
        {
            _focused.HasNavigationFocus = false;
            _focused.IsSubmitHeld = false;
        }

        _focused = selectable;
        if (selectable == null)
            return;
        _hadFocus = true;
        _lastFocusPoint = NavigationSearch.ScreenCenter(selectable);
        selectable.GetComponentInParent<ScrollRect>()?.ScrollIntoView(selectable.GameObject.GetRectTransform());
    }

    protected internal override void Awake() => _highlight = new FocusHighlight(Transform);

    protected internal override void OnEnable()
    {
        var runtime = Runtime.Current;
        runtime?.Registry.Add(this);
        _openedAt = runtime?.Time.UnscaledTime ?? 0d;
        _hadFocus = false;
        _stickHeld = true;
    }

    protected internal override void OnDisable()
    {
        Runtime.Current?.Registry.Remove(this);
        Focus(null);
        _highlight?.Hide();
    }

    protected internal override void Update()
    {
        var runtime = Runtime.Current;
        if (runtime == null || !IsTopmost(runtime) || !runtime.Input.GamepadInUse)
        {
            ShowFocus(false);
            return;
        }

        // The press that brings the focus into sight (the pad taking over from the mouse) only shows it.
        var wasShown = _focused is { HasNavigationFocus: true } && CanFocus(_focused);
        if (_focused == null || !CanFocus(_focused))
            Focus(PickStart());
        var pad = runtime.Input.Gamepad;
        var direction = PressedDirection(pad);
        if (wasShown && direction != Vector2.Zero)
            Focus(FindAhead(direction) ?? _focused);
        ShowFocus(true);

        if (_focused != null && pad.GetButtonUp(GamepadButton.A))
            _focused.IsSubmitHeld = false;
        if (runtime.Time.UnscaledTime - _openedAt < InputDelay)
            return;
        if (wasShown && _focused != null && pad.GetButtonDown(GamepadButton.A))
        {
            _focused.IsSubmitHeld = true;
            _focused.Submit();
        }

        if (pad.GetButtonDown(GamepadButton.B))
            CancelButton?.Submit();
    }

    protected internal override void LateUpdate()
    {
        if (_focused != null && _focused.HasNavigationFocus && _highlight != null)
        {
            _highlight.Color = HighlightColor;
            _highlight.Show(_focused);
        }
        else
        {
            _highlight?.Hide();
        }
    }

    private bool IsTopmost(Runtime runtime)
    {
        var open = runtime.Registry.Get<GamepadNavigationScope>();
        return open.Count > 0 && open[^1] == this;
    }

    private void ShowFocus(bool shown)
    {
        if (_focused != null)
            _focused.HasNavigationFocus = shown;
    }

    private bool CanFocus(Selectable selectable) =>
        !selectable.IsDestroyed && selectable.IsActiveAndEnabled && selectable.Transform.IsChildOf(Transform)
        && (selectable.IsInteractable() || (selectable.FocusableWhenNotInteractable && CanvasGroup.AllowsInteraction(selectable.Transform)));

    /// <summary>The default, else the nearest to where the focus was (its selectable went away), else the first that is not the cancel button.</summary>
    private Selectable? PickStart()
    {
        if (DefaultSelectable != null && CanFocus(DefaultSelectable) && !_hadFocus)
            return DefaultSelectable;
        CollectCandidates();
        if (_hadFocus)
            return NavigationSearch.FindNearest(_candidates, _lastFocusPoint);
        foreach (var candidate in _candidates)
        {
            if (candidate != CancelButton)
                return candidate;
        }

        return _candidates.Count > 0 ? _candidates[0] : null;
    }

    private Selectable? FindAhead(Vector2 direction)
    {
        CollectCandidates();
        return NavigationSearch.FindAhead(_candidates, _focused, NavigationSearch.ScreenCenter(_focused!), direction);
    }

    private void CollectCandidates()
    {
        GameObject.GetComponentsInChildren(_candidates);
        for (var i = _candidates.Count - 1; i >= 0; i--)
        {
            if (!CanFocus(_candidates[i]))
                _candidates.RemoveAt(i);
        }
    }

    /// <summary>The d-pad's press this frame, else the left stick's push past the flick threshold after it came back to rest.</summary>
    private Vector2 PressedDirection(GamepadState pad)
    {
        if (pad.GetButtonDown(GamepadButton.DpadUp))
            return Vector2.UnitY;
        if (pad.GetButtonDown(GamepadButton.DpadDown))
            return -Vector2.UnitY;
        if (pad.GetButtonDown(GamepadButton.DpadLeft))
            return -Vector2.UnitX;
        if (pad.GetButtonDown(GamepadButton.DpadRight))
            return Vector2.UnitX;

        var stick = new Vector2(pad.GetAxis(GamepadAxis.LeftX), pad.GetAxis(GamepadAxis.LeftY));
        var push = MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y));
        if (push < StickRestThreshold)
        {
            _stickHeld = false;
            return Vector2.Zero;
        }

        if (_stickHeld || push < StickFlickThreshold)
            return Vector2.Zero;
        _stickHeld = true;
        return MathF.Abs(stick.X) >= MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, MathF.Sign(stick.Y));
    }
}
