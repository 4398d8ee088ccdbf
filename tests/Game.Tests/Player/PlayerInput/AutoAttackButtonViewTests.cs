/*
 * Checks the auto-attack toggle both through screen taps and through calls from code. The
 * constructor builds a button with a background image under it and records each Changed value in a
 * list, which the tests compare with the expected sequence.
 */
using System.Numerics;
using Engine.UI;
using Game.Player.PlayerInput;
using Game.Tests.Player.Support;

namespace Game.Tests.Player.PlayerInput;

public sealed class AutoAttackButtonViewTests : IDisposable
{
    private static readonly Vector2 ButtonPoint = new(1700f, 600f);

    private readonly TouchScreen _screen = new();
    private readonly List<bool> _changes = new();
    private readonly AutoAttackButtonView _view;
    private readonly Image _background;

    public AutoAttackButtonViewTests()
    {
        var button = _screen.Element("AutoAttack", ButtonPoint, new Vector2(150f));
        // The button stays inactive until BackgroundImage is assigned, so the view does not come
        // alive without it.
        button.GameObject.SetActive(false);
        button.GameObject.AddComponent<Button>();
        _background = _screen.Element("On", ButtonPoint, new Vector2(150f), button.Transform);
        _view = button.GameObject.AddComponent<AutoAttackButtonView>();
        _view.BackgroundImage = _background;
        button.GameObject.SetActive(true);
        // Subscribed after activation, so the list holds only changes made by the test itself.
        _view.Changed += _changes.Add;
    }

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void TapsToggleTheStateRaisingChangedAndTheBackgroundShowsOnlyWhileOn()
    {
        Assert.False(_background.GameObject.ActiveSelf);

        _screen.Tap(0, ButtonPoint);
        Assert.True(_background.GameObject.ActiveSelf);
        _screen.Tap(0, ButtonPoint);

        Assert.Equal([true, false], _changes);
        Assert.False(_background.GameObject.ActiveSelf);
    }

    [Fact]
    public void SettingTheStateFromCodeRaisesNothingWithoutNotificationOrWhenItIsUnchanged()
    {
        // The first call asks for notification but the state is already off; the second changes
        // the state silently. Only the background reveals that the second took effect.
        _view.SetAutoAttackEnabled(false, notify: true);
        _view.SetAutoAttackEnabled(true, notify: false);

        Assert.Empty(_changes);
        Assert.True(_background.GameObject.ActiveSelf);
    }
}
