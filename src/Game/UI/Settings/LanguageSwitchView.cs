using Engine.Core;
using Engine.UI;

namespace Game.UI.Settings;

/// <summary>A button that offers the other interface language, named in that language.</summary>
public sealed class LanguageSwitchView : Component
{
    private Button? _button;
    private TextLabel? _label;

    public event Action? Clicked;

    public void ShowOffer(string languageName)
    {
        if (_label is { IsDestroyed: false })
            _label.Text = languageName;
    }

    internal void SetButton(Button button) => _button = button;

    internal void SetLabel(TextLabel label) => _label = label;

    protected override void OnEnable() => _button?.OnClick.AddListener(RaiseClicked);

    protected override void OnDisable() => _button?.OnClick.RemoveListener(RaiseClicked);

    private void RaiseClicked() => Clicked?.Invoke();
}
