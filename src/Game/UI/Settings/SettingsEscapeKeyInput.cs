using Engine.Input;
using Game.Infrastructure.DI;

namespace Game.UI.Settings;

/// <summary>Esc (a phone's back button, a gamepad's Start) opens the settings panel and pressing it again closes it.</summary>
public sealed class SettingsEscapeKeyInput : ITickable
{
    private readonly SettingsPresenter _settingsPresenter;

    public SettingsEscapeKeyInput(SettingsPresenter settingsPresenter)
    {
        _settingsPresenter = settingsPresenter;
    }

    public void Tick()
    {
        if (!Input.GetKeyDown(Key.Escape) && !Input.GetPadButtonDown(GamepadButton.Start))
            return;
        if (_settingsPresenter.IsOpen)
            _settingsPresenter.Close();
        else
            _settingsPresenter.Open();
    }
}
