using Game.UI.LobbyScene;

namespace Game.Tests.UI.LobbyScene;

/// <summary>A lobby window that only remembers whether it is shown.</summary>
internal sealed class TestWindow : LobbyInteractionView
{
    public bool IsShown { get; private set; }

    public override void Show() => IsShown = true;

    public override void Hide() => IsShown = false;
}
