/*
 * Shows or hides the ready panel and writes the countdown's number into its label, while the base
 * class handles the close button and hides the window on Awake.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.UI.LobbyScene;

/// <summary>The start window: a "get ready" panel with the countdown's seconds.</summary>
public sealed class LobbyStartGameView : LobbyInteractionView
{
    internal GameObject? ReadyPanel { get; set; }
    internal TextLabel? TimerText { get; set; }

    public override void Show() => ReadyPanel?.SetActive(true);

    public override void Hide() => ReadyPanel?.SetActive(false);

    public void SetTimerValue(int seconds)
    {
        // The countdown calls this again after each awaited second, by which time the label may
        // have been destroyed.
        if (TimerText is { IsDestroyed: false })
            TimerText.Text = seconds.ToString(CultureInfo.InvariantCulture);
    }
}
