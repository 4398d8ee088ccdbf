using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.UI.LobbyScene;

/// <summary>The start window: a "get ready" panel with the countdown's seconds.</summary>
public sealed class LobbyStartGameView : LobbyInteractionView
{
    private GameObject? _readyPanel;
    private TextLabel? _timerText;

    public override void Show() => _readyPanel?.SetActive(true);

    public override void Hide() => _readyPanel?.SetActive(false);

    public void SetTimerValue(int seconds)
    {
        if (_timerText is { IsDestroyed: false })
            _timerText.Text = seconds.ToString(CultureInfo.InvariantCulture);
    }

    internal void SetReadyPanel(GameObject readyPanel) => _readyPanel = readyPanel;

    internal void SetTimerText(TextLabel timerText) => _timerText = timerText;
}
