/*
 * Opens the lobby windows one after another and measures their labels against their boxes. Misfits
 * are gathered in a list and asserted once at the end, so one run reports them together instead of
 * stopping at the first. Some texts appear only after a press or a tab change, so the test brings
 * up those states before calling Check. The last check is made with the windows closed and the
 * player standing in a zone.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Localization;
using Game.Scenes.Lobby.Windows;
using Game.Tests.Support;
using Game.UI.LobbyScene;
using Game.UI.LobbyScene.CustomizationShop;
using Game.UI.LobbyScene.WeaponUpgradeShop;

namespace Game.Tests.UI.LobbyScene;

/// <summary>
/// Every text of every lobby window, in both languages, on a 16:9 screen, fits its box without
/// breaking a word: the windows are opened as a player opens them and the interface is laid out
/// as for drawing.
/// </summary>
public sealed class LobbyWindowTextFitTests : IDisposable
{
    private readonly SceneDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Theory]
    [InlineData(ProjectLanguage.English, false)]
    [InlineData(ProjectLanguage.Russian, false)]
    [InlineData(ProjectLanguage.English, true)]
    [InlineData(ProjectLanguage.Russian, true)]
    public void NoWindowTextIsClippedOrBrokenInsideAWord(ProjectLanguage language, bool mobile)
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        _driver.Start(SceneType.LobbyScene, mobile);
        _driver.Step(2);
        _driver.ProjectScope.Resolve<ILocalizationService>().SetLanguage(language);
        _driver.SceneScope.Resolve<PlayerCurrencyWallet>().SetBalance(CurrencyType.LobbySoft, 400);
        var interactions = _driver.SceneScope.Resolve<LobbyInteractionPresenter>();
        var problems = new List<string>();

        // Closed windows are inactive, hence includeInactive. ToList fixes the set before the loop
        // starts opening windows and stepping frames.
        foreach (var window in _driver.Scene.RootObjects.SelectMany(root => root.GetComponentsInChildren<LobbyInteractionView>(includeInactive: true)).ToList())
        {
            // Open returns false while another window is open, so each pass has to end with
            // CloseCurrent.
            Assert.True(interactions.Open(window));
            _driver.Step();
            // Pressing an owned tile selects its weapon for the details card, so the card is
            // measured with real contents.
            if (window is WeaponUpgradeShopView)
                _driver.SceneScope.Resolve<WeaponUpgradeShopPresenter>().ItemViews.First(item => item.IsOwned).Button!.OnClick.Invoke();
            if (window is CustomizationShopView customization)
            {
                // The skins tab comes last, so the check after this block measures it once more.
                foreach (var tab in new[] { customization.FacesMenuButton!, customization.ItemsMenuButton!, customization.SkinsMenuButton! })
                {
                    tab.IsOn = true;
                    Check(window.GameObject, problems);
                }
            }

            Check(window.GameObject, problems);
            interactions.CloseCurrent();
        }

        var zone = _driver.Single<LobbyInteractionZone>(candidate => candidate.InteractionView is WeaponUpgradeShopView);
        _driver.SceneScope.Resolve<Game.Player.Movement.PlayerMovement>().Transform.Position = zone.Transform.Position with { Y = 0f };
        _driver.Step(3);
        Assert.True(zone.IsPlayerInside);
        Check(_driver.Scene.RootObjects[0], problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private void Check(GameObject root, List<string> problems)
    {
        // Building the draw list lays the interface out; the list itself is thrown away, and the
        // sizes below are read afterwards.
        new InterfaceDrawListBuilder().Build(_driver.Runtime.Registry, null, new InterfaceDrawList());
        foreach (var label in root.GetComponentsInChildren<TextLabel>())
        {
            // An empty text has no words, so the line count rule below would have nothing to
            // compare with.
            if (label.Text.Length == 0)
                continue;
            var box = label.RectTransform.Rect.Size;
            var words = label.Text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries).Length;
            // One unit of slack absorbs rounding. Wrapping at spaces gives at most one line per
            // word: "Not selected" may take two lines, but a third would mean a word was split.
            if (label.TextSize.X > box.X + 1f || label.TextSize.Y > box.Y + 1f || label.LineCount > words)
                problems.Add($"{label.Name} \"{label.Text}\": {label.TextSize} in {box}, {label.LineCount} lines");
        }
    }
}
