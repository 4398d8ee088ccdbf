using Engine.Core;
using Engine.Input;
using Game.Localization;

namespace Game.UI.TutorialControls;

/// <summary>
/// Swaps the controls reminder on the same object to the gamepad's buttons while a pad is in use,
/// and back to the keyboard and mouse (or touch) words once those are used again.
/// </summary>
public sealed class ControlsHintGamepadSwitch : Component
{
    private LocalizationText? _text;
    private string? _usualKey;

    internal string PadKey { get; set; } = string.Empty;

    protected override void Awake() => _text = GetComponent<LocalizationText>();

    protected override void Update()
    {
        if (_text == null || string.IsNullOrEmpty(PadKey))
            return;
        _usualKey ??= _text.Key;
        var wanted = Input.GamepadInUse ? PadKey : _usualKey;
        if (_text.Key == wanted)
            return;
        _text.Key = wanted;
        _text.Refresh();
    }
}
