using Game.UI.GameScene;

namespace Game.Autoplay;

/// <summary>
/// The built-in player's choice on the death screen: the first time it asks for the revive (the
/// advertisement watcher sits through the advertisement), after that it goes home.
/// </summary>
public sealed class AutoplayDeathScreen
{
    private readonly DeathCanvasView _view;
    private bool _reviveTried;

    public AutoplayDeathScreen(DeathCanvasView view)
    {
        _view = view;
    }

    public void Tick()
    {
        if (!_view.IsShown)
            return;
        var button = _reviveTried ? _view.ReturnButton : _view.ReviveButton;
        if (button is not { IsActiveAndEnabled: true } || !button.IsInteractable())
            return;
        _reviveTried = true;
        button.OnClick.Invoke();
    }
}
