/*
 * Passes button presses on as Clicked while the component is enabled, and shows the language name
 * it is given; choosing the name and switching are left to the subscriber.
 */
using Engine.Core;
using Engine.UI;

namespace Game.UI.Settings;

/// <summary>A button that offers the other interface language, named in that language.</summary>
public sealed class LanguageSwitchView : Component
{
    public event Action? Clicked;

    internal Button? Button { get; set; }
    internal TextLabel? Label { get; set; }

    public void ShowOffer(string languageName)
    {
        // A label that is missing or already destroyed is skipped, so a late language change does
        // no harm here.
        if (Label is { IsDestroyed: false })
            Label.Text = languageName;
    }

    protected override void OnEnable() => Button?.OnClick.AddListener(RaiseClicked);

    protected override void OnDisable() => Button?.OnClick.RemoveListener(RaiseClicked);

    private void RaiseClicked() => Clicked?.Invoke();
}
