using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// An interface element the pointer can work: it tracks hover and press and tints its target
/// graphic with the colour of its state (disabled, pressed, highlighted or normal), fading over the
/// colour block's duration in unscaled time so that it still answers while the game is paused.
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

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; the object's first graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public bool IsPointerInside => _hovering > 0;

    public bool IsPointerDown => _pressing > 0;

    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable())
                return SelectionState.Disabled;
            if (_pressing > 0)
                return SelectionState.Pressed;
            return _hovering > 0 ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(Transform);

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
        var colors = Colors;
        var wanted = colors.For(CurrentState);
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
        if (TargetGraphic != null)
            TargetGraphic.TintColor = Colors.For(IsInteractable() ? SelectionState.Normal : SelectionState.Disabled);
    }
}
