namespace Engine.UI;

/// <summary>
/// A selectable that is on or off and flips when clicked; in a <see cref="ToggleGroup"/> a click only
/// turns it on and the group turns the others off, as tabs behave.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            _isOn = value;
            if (value)
                _group?.NotifyTurnedOn(this);
            ValueChanged?.Invoke(value);
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == 0)
            Submit();
    }

    protected override void OnSubmit() => IsOn = _group != null || !_isOn;
}
