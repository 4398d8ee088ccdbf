using Engine.Core;
using Engine.UI;

namespace Game.Player.PlayerInput;

/// <summary>
/// The on/off toggle of the automatic attack. A tap flips it and raises <see cref="Changed"/>; the
/// shooting code pushes its own state back without notification. The background image shows
/// only while the automatic attack is on.
/// </summary>
public sealed class AutoAttackButtonView : Component
{
    private readonly Action _onClick;
    private bool _isAutoAttackEnabled;

    internal Button? Button { get; set; }
    internal Image? BackgroundImage { get; set; }

    public AutoAttackButtonView()
    {
        _onClick = OnClick;
    }

    /// <summary>Raised with the new state when it changes with notification.</summary>
    public event Action<bool>? Changed;

    public void SetAutoAttackEnabled(bool isEnabled, bool notify)
    {
        if (isEnabled == _isAutoAttackEnabled)
        {
            ApplyVisual();
            return;
        }

        _isAutoAttackEnabled = isEnabled;
        ApplyVisual();
        if (notify)
            Changed?.Invoke(isEnabled);
    }

    public bool IsAutoAttackEnabled => _isAutoAttackEnabled;

    /// <summary>Flips the state as a tap does, raising <see cref="Changed"/>.</summary>
    public void Toggle() => SetAutoAttackEnabled(!_isAutoAttackEnabled, notify: true);

    protected override void Awake()
    {
        Button ??= GetComponent<Button>();
        ApplyVisual();
    }

    protected override void OnEnable() => Button?.OnClick.AddListener(_onClick);

    protected override void OnDisable() => Button?.OnClick.RemoveListener(_onClick);

    private void OnClick() => Toggle();

    private void ApplyVisual() => BackgroundImage?.GameObject.SetActive(_isAutoAttackEnabled);
}
