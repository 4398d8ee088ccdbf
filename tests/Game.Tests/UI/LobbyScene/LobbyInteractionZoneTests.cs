/*
 * Exercises lobby zones and their presenter in a headless runtime, without loading a scene. The
 * constructor makes a player with a child collider and one presenter; the helpers at the bottom
 * build windows, prompts and zones around them. Tests call a zone's trigger methods by hand, while
 * a hold on the interact key or pad button advances only through stepped frames. Zones and tests
 * share the one presenter, so a window opened directly by a test also stands in a zone's way.
 */
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.UI;
using Game.Infrastructure.Services.InputService;
using Game.Player.Movement;
using Game.Tests.Support;
using Game.UI.LobbyScene;
using Game.UI.LobbyScene.ShopOpeningPrompt;

namespace Game.Tests.UI.LobbyScene;

/// <summary>
/// Walk-in zones and the one-window rule, with the player's collider walking in and out by hand
/// and the interact key held through the input state.
/// </summary>
public sealed class LobbyInteractionZoneTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();
    private readonly GameplayInputBlocker _blocker = new();
    private readonly LobbyInteractionPresenter _presenter;
    private readonly LobbyPlayerTriggerDetector _detector = new();
    private readonly Collider _player;
    /// <summary>
    /// Filled by the presenter's Closed event in closing order. xUnit makes a new instance for each
    /// test, so it starts empty.
    /// </summary>
    private readonly List<LobbyInteractionView> _closed = new();

    public LobbyInteractionZoneTests()
    {
        var player = new GameObject("Player");
        player.AddComponent<PlayerMovement>();
        // The collider sits on a child of the object that has PlayerMovement, so a zone cannot
        // recognise the player from the collider's own object alone.
        _player = new GameObject("Player Body", player.Transform).AddComponent<SphereCollider>();
        _presenter = new LobbyInteractionPresenter(player.GetComponent<PlayerMovement>(), null, null, _blocker);
        _presenter.Closed += _closed.Add;
    }

    public void Dispose() => _headless.Dispose();

    [Fact]
    public void OnlyOneWindowOpensAtATimeAndClosingReleasesTheBlockAndTellsWhichClosed()
    {
        var first = Window("First");
        var second = Window("Second");

        Assert.True(_presenter.Open(first));
        Assert.False(_presenter.Open(second));
        // Opening the window that is already open is refused too: false means nothing was opened,
        // not that the window is hidden.
        Assert.False(_presenter.Open(first));
        Assert.False(second.IsShown);
        Assert.True(_blocker.IsBlocked);

        // Closing a window that is not the current one changes nothing. It raises no Closed event
        // either, since the list below holds only the first window.
        _presenter.Close(second);
        Assert.True(first.IsShown);

        _presenter.Close(first);
        Assert.False(first.IsShown);
        Assert.False(_blocker.IsBlocked);
        Assert.Equal([first], _closed);
        // With nothing open this must not raise Closed again, so the list keeps its one entry.
        _presenter.CloseCurrent();
        Assert.Single(_closed);
    }

    [Fact]
    public void AZoneWithoutAPromptOpensItsWindowAsThePlayerWalksIn()
    {
        var window = Window("Shop");
        var zone = Zone(window, prompt: null);

        zone.OnTriggerEnter(new GameObject("Crate").AddComponent<BoxCollider>());
        Assert.False(window.IsShown);
        zone.OnTriggerEnter(_player);
        Assert.True(window.IsShown);
    }

    [Fact]
    public void WithAShopOpenAnotherZonesHoldOpensNothingAndItStaysReadyForLater()
    {
        var open = Window("Open Shop");
        var other = Window("Other Shop");
        var prompt = Prompt();
        var zone = Zone(other, prompt);
        _presenter.Open(open);

        zone.OnTriggerEnter(_player);
        Assert.True(prompt.IsShown);
        // The ring needs about 60 frames to fill, so 70 would open the window if the presenter
        // were free.
        HoldInteractKey(frames: 70);
        Assert.False(other.IsShown);

        _presenter.CloseCurrent();
        // Leaving and entering again starts a fresh visit after the refused hold.
        zone.OnTriggerExit(_player);
        zone.OnTriggerEnter(_player);
        HoldInteractKey(frames: 70);
        Assert.True(other.IsShown);
        Assert.False(prompt.IsShown);
    }

    [Fact]
    public void ClosingAShopWhileStillInsideShowsThePromptAgainFromEmpty()
    {
        var window = Window("Shop");
        var prompt = Prompt();
        var zone = Zone(window, prompt);

        zone.OnTriggerEnter(_player);
        HoldInteractKey(frames: 30);
        Assert.InRange(prompt.Progress, 0.4f, 0.6f);
        // The helper lifts the key and presses it again with no frame between, so the ring never
        // sees a release and goes on from about a half: 30 + 40 = 70 frames. Forty frames from
        // empty would reach only about 0.67 and open nothing.
        HoldInteractKey(frames: 40);
        Assert.True(window.IsShown);

        _presenter.CloseCurrent();
        Assert.True(prompt.IsShown);
        Assert.Equal(0f, prompt.Progress);

        zone.OnTriggerExit(_player);
        Assert.False(prompt.IsShown);
    }

    [Fact]
    public void HoldingThePadsXOnTheMatOpensTheShopAsTheKeyDoes()
    {
        var window = Window("Shop");
        var zone = Zone(window, Prompt());
        zone.OnTriggerEnter(_player);

        _headless.Runtime.Input.Enqueue(InputEvent.PadButton(LobbyShopOpeningInputReader.PadInteractButton, true));
        _headless.StepFrames(70);

        Assert.True(window.IsShown);
    }

    private void HoldInteractKey(int frames)
    {
        // The key goes up after the last step, so the release is noticed only when a later frame
        // runs.
        _headless.Runtime.Input.SetKey(Key.E, true);
        _headless.StepFrames(frames);
        _headless.Runtime.Input.SetKey(Key.E, false);
    }

    private static TestWindow Window(string name) => new GameObject(name).AddComponent<TestWindow>();

    private LobbyInteractionZone Zone(LobbyInteractionView window, LobbyShopOpeningPromptView? prompt)
    {
        var zoneObject = new GameObject("Zone");
        // The object stays inactive until its references are set, so the component never becomes
        // active half wired. Initialize then hands over the presenter and detector.
        zoneObject.SetActive(false);
        var zone = zoneObject.AddComponent<LobbyInteractionZone>();
        zone.InteractionView = window;
        if (prompt != null)
            zone.ShopOpeningPromptView = prompt;
        zoneObject.SetActive(true);
        zone.Initialize(_presenter, _detector);
        return zone;
    }

    private static LobbyShopOpeningPromptView Prompt()
    {
        var holder = new GameObject("Prompt");
        // Same order as for a zone: root and ring are assigned before the holder turns active.
        holder.SetActive(false);
        var root = UiObject.Create("Prompt Root", holder.Transform);
        var ring = UiObject.Create<Image>("Ring", root.Transform);
        var prompt = holder.AddComponent<LobbyShopOpeningPromptView>();
        prompt.Root = root;
        prompt.ProgressImage = ring;
        holder.SetActive(true);
        return prompt;
    }
}
