using Engine.Async;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Infrastructure.DI;

namespace Game.Infrastructure.Services.AudioServices;

/// <summary>
/// Gives every button of the loaded scenes a click sound. Two frames after start-up and after each
/// scene load, when the scene's interface has been built, it finds the buttons (inactive ones
/// included) and adds one press handler to each button it has not wired yet. Buttons made later
/// click silently until <see cref="RegisterSceneButtons"/> runs again or the next scene loads.
/// </summary>
public sealed class ButtonClickSoundService : IInitializable, IDisposable
{
    public const int RegistrationDelayFrames = 2;

    private readonly IGameSoundService _gameSoundService;
    private readonly HashSet<Button> _wiredButtons = new();
    private readonly Dictionary<Button, Action> _handlers = new();
    private readonly List<Button> _found = new();
    private readonly List<Button> _gone = new();
    private CancellationTokenSource? _cancellation;
    private SceneManager? _scenes;

    public ButtonClickSoundService(IGameSoundService gameSoundService)
    {
        _gameSoundService = gameSoundService;
    }

    public void Initialize()
    {
        if (_scenes != null)
            return;
        _scenes = Runtime.Current?.Scenes;
        if (_scenes == null)
            return;
        _cancellation = new CancellationTokenSource();
        _scenes.SceneLoaded += OnSceneLoaded;
        StartDelayedRegistration();
    }

    /// <summary>Wires the buttons of the loaded scenes that have no click sound yet.</summary>
    public void RegisterSceneButtons()
    {
        if (_scenes == null)
            return;
        ForgetDestroyedButtons();
        RegisterButtonsOf(_scenes.ActiveScene);
        RegisterButtonsOf(_scenes.PersistentScene);
    }

    public void Dispose()
    {
        if (_scenes != null)
            _scenes.SceneLoaded -= OnSceneLoaded;
        _scenes = null;
        _cancellation?.Cancel();
        _cancellation?.Dispose();
        _cancellation = null;
        foreach (var (button, handler) in _handlers)
        {
            if (!button.IsDestroyed)
                button.OnClick.RemoveListener(handler);
        }

        _handlers.Clear();
        _wiredButtons.Clear();
    }

    private void OnSceneLoaded(Scene scene) => StartDelayedRegistration();

    private void StartDelayedRegistration()
    {
        if (_cancellation != null)
            _ = RegisterAfterDelayAsync(_cancellation.Token);
    }

    private async Task RegisterAfterDelayAsync(CancellationToken cancellation)
    {
        try
        {
            for (var frame = 0; frame < RegistrationDelayFrames; frame++)
                await Awaitable.NextFrame(cancellation);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        RegisterSceneButtons();
    }

    private void RegisterButtonsOf(Scene scene)
    {
        scene.FindComponents(_found);
        foreach (var button in _found)
            Register(button);
        _found.Clear();
    }

    private void Register(Button? button)
    {
        if (button == null || button.IsDestroyed || !_wiredButtons.Add(button))
            return;
        Action handler = _gameSoundService.PlayButtonClick;
        button.OnClick.AddListener(handler);
        _handlers[button] = handler;
    }

    private void ForgetDestroyedButtons()
    {
        foreach (var button in _wiredButtons)
        {
            if (button.IsDestroyed)
                _gone.Add(button);
        }

        foreach (var button in _gone)
        {
            _wiredButtons.Remove(button);
            _handlers.Remove(button);
        }

        _gone.Clear();
    }
}
