using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A horizontal slider: pressing or dragging along its rectangle sets <see cref="Value"/> between
/// <see cref="MinValue"/> and <see cref="MaxValue"/> from the pointer's place, the
/// <see cref="FillRect"/> stretches from the left edge to the value and the
/// <see cref="HandleRect"/> sits on it. <see cref="ValueChanged"/> is raised on every change;
/// <see cref="SetValueWithoutNotify"/> moves it silently.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;

    /// <summary>
    /// The track keeps its size while pressed: the press shrink of other selectables would scale the
    /// track under the pointer that is dragging along it, so the value would run ahead of the pointer.
    /// </summary>
    public Slider() => PressedScale = 1f;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<float>? ValueChanged;

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            SetValueWithoutNotify(_value);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            SetValueWithoutNotify(_value);
        }
    }

    public float Value
    {
        get => _value;
        set
        {
            var previous = _value;
            SetValueWithoutNotify(value);
            if (_value != previous)
                ValueChanged?.Invoke(_value);
        }
    }

    /// <summary>Where the value lies between the ends, 0..1.</summary>
    public float NormalizedValue => _maxValue > _minValue ? (_value - _minValue) / (_maxValue - _minValue) : 0f;

    public void SetValueWithoutNotify(float value)
    {
        _value = _maxValue > _minValue ? Math.Clamp(value, _minValue, _maxValue) : _minValue;
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        Follow(eventData);
    }

    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private void Follow(PointerEventData eventData)
    {
        if (eventData.Button != 0 || !IsActiveAndEnabled || !IsInteractable())
            return;
        if (Transform is not RectTransform track || !track.ScreenPointToLocalPoint(eventData.Position, out var local))
            return;
        var rect = track.Rect;
        if (rect.Width <= 0f)
            return;
        var fraction = Math.Clamp((local.X - rect.X) / rect.Width, 0f, 1f);
        Value = _minValue + fraction * (_maxValue - _minValue);
    }

    private void UpdateVisuals()
    {
        var fraction = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = new Vector2(fraction, 1f);
            FillRect.OffsetMin = Vector2.Zero;
            FillRect.OffsetMax = Vector2.Zero;
        }

        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(fraction, 0.5f);
            HandleRect.AnchorMax = new Vector2(fraction, 0.5f);
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }
}
