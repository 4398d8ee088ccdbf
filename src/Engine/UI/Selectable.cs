using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// An interface element the pointer can work: it tracks hover and press and tints its target
/// graphic with the colour of its state (disabled, pressed, highlighted or normal), fading over the
/// colour block's duration in unscaled time so that it still answers while the game is paused.
/// While pressed, the target graphic also shrinks a little (<see cref="PressedScale"/>), so a press
/// shows under a finger or the pointer even on a dark, translucent button where a tint barely reads.
/// It is not interactable when <see cref="Interactable"/> is off or a canvas group above forbids it.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private int _hovering;
    private int _pressing;
    private Color _fadeFrom = Color.White;
    private Color _fadeTo = Color.White;
    private float _fadeElapsed;
    private bool _tintApplied;
    private Transform? _scaledTarget;
    private Vector3 _restScale = Vector3.One;

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Whether a gamepad's focus may rest on it while <see cref="Interactable"/> is off (a greyed-out
    /// price the player cannot pay yet), so a pad player can still browse to it; A on it does nothing.
    /// A canvas group that forbids interaction still keeps the focus away.
    /// </summary>
    public bool FocusableWhenNotInteractable { get; set; }

    /// <summary>The graphic tinted by state; the object's first graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The target graphic's size while pressed, relative to its size at rest (1 keeps it still).</summary>
    public float PressedScale { get; set; } = 0.93f;

    public bool IsPointerInside => _hovering > 0;

    public bool IsPointerDown => _pressing > 0;

    /// <summary>Whether a gamepad navigation scope shows its focus on this selectable (it then reads as highlighted).</summary>
    public bool HasNavigationFocus { get; internal set; }

    /// <summary>Held while the gamepad's submit button is down on the focused selectable (it then reads as pressed).</summary>
    internal bool IsSubmitHeld { get; set; }

    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable())
                return SelectionState.Disabled;
            if (_pressing > 0 || IsSubmitHeld)
                return SelectionState.Pressed;
            return _hovering > 0 || HasNavigationFocus ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>Works the selectable as a click on it would, for a gamepad's submit button; nothing while it is not interactable.</summary>
    public void Submit()
    {
        if (IsActiveAndEnabled && IsInteractable())
            OnSubmit();
    }

    /// <summary>What a click does; a plain selectable does nothing.</summary>
    protected virtual void OnSubmit()
    {
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button == 0)
            _pressing++;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == 0)
            _pressing = Math.Max(0, _pressing - 1);
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => _hovering++;

    public virtual void OnPointerExit(PointerEventData eventData) => _hovering = Math.Max(0, _hovering - 1);

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => _tintApplied = false;

    protected internal override void Update()
    {
        var target = TargetGraphic;
        if (target == null)
            return;
        var state = CurrentState;
        ApplyPressedScale(target, state == SelectionState.Pressed);
        var colors = Colors;
        var wanted = colors.For(state);
        if (!_tintApplied)
        {
            _fadeFrom = wanted;
            _fadeTo = wanted;
            _fadeElapsed = colors.FadeDuration;
            _tintApplied = true;
        }
        else if (wanted != _fadeTo)
        {
            _fadeFrom = target.TintColor;
            _fadeTo = wanted;
            _fadeElapsed = 0f;
        }

        _fadeElapsed += Runtime.Current?.Time.UnscaledDeltaTime ?? 0f;
        var progress = colors.FadeDuration <= 0f ? 1f : _fadeElapsed / colors.FadeDuration;
        target.TintColor = Color.Lerp(_fadeFrom, _fadeTo, progress);
    }

    protected internal override void OnDisable()
    {
        _hovering = 0;
        _pressing = 0;
        IsSubmitHeld = false;
        if (TargetGraphic != null)
            ApplyPressedScale(TargetGraphic, pressed: false);
        if (TargetGraphic != null)
            TargetGraphic.TintColor = Colors.For(IsInteractable() ? SelectionState.Normal : SelectionState.Disabled);
    }

    private void ApplyPressedScale(Graphic target, bool pressed)
    {
        var transform = target.Transform;
        if (_scaledTarget != transform)
        {
            _scaledTarget = transform;
            _restScale = transform.LocalScale;
        }

        var wanted = pressed ? _restScale * PressedScale : _restScale;
        if (transform.LocalScale != wanted)
            transform.LocalScale = wanted;
    }
}
