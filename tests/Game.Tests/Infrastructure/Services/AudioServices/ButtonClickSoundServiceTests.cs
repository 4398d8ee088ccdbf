/*
 * Checks that ButtonClickSoundService keeps exactly one click listener on each button across scene
 * loads, and takes them off on Dispose. The constructor prepares a Menu scene whose loader records
 * each button it makes, plus a button kept outside it; the test then initializes the service,
 * reloads the scene and registers again by hand. Listener counts show double or missing
 * registrations, and ClickCounter shows that a click reaches the sound.
 */
using Engine.Core;
using Engine.UI;
using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.AudioServices;

/// <summary>A scene with an inactive button, loaded twice, beside a button that survives scene loads.</summary>
public sealed class ButtonClickSoundServiceTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();
    private readonly ClickCounter _sound = new();
    /// <summary>
    /// One entry per load of Menu: index 0 belongs to the scene that the reload replaces, index 1
    /// to the new one.
    /// </summary>
    private readonly List<Button> _sceneButtons = new();
    private readonly Button _persistentButton;

    public ButtonClickSoundServiceTests()
    {
        _headless.Runtime.Scenes.Register("Menu", _ =>
        {
            var button = UiObject.Create<Button>("Scene Button");
            // An inactive button must be found too, or it would click silently once shown.
            button.GameObject.SetActive(false);
            _sceneButtons.Add(button);
        });
        // Happens before the service exists, so Initialize has to pick up a scene that is already
        // loaded.
        _headless.Runtime.Scenes.LoadScene("Menu");
        _persistentButton = new GameObject("Persistent Button").AddComponent<Button>();
        // Without this the reload would destroy the button along with the Menu scene.
        _headless.Runtime.Scenes.DontDestroyOnLoad(_persistentButton.GameObject);
    }

    public void Dispose() => _headless.Dispose();

    [Fact]
    public void EveryButtonOfTheLoadedScenesClicksOnceAlsoAfterTheSceneIsLoadedAgain()
    {
        var service = new ButtonClickSoundService(_sound);
        _headless.Runtime.RunOnMainContext(service.Initialize);
        _headless.StepFrames(1);
        // Registration is not yet done after the first frame; it comes with the second.
        Assert.Equal(0, _persistentButton.OnClick.ListenerCount);
        _headless.StepFrames(1);
        Assert.Equal(1, _sceneButtons[0].OnClick.ListenerCount);

        _headless.Runtime.RunOnMainContext(() => _headless.Runtime.Scenes.LoadScene("Menu"));
        _headless.StepFrames(2);
        // The persistent button already has its listener, so its count of 1 below proves that
        // registering again adds none.
        service.RegisterSceneButtons();

        Assert.Equal(1, _persistentButton.OnClick.ListenerCount);
        Assert.Equal(1, _sceneButtons[1].OnClick.ListenerCount);
        _persistentButton.OnClick.Invoke();
        _sceneButtons[1].OnClick.Invoke();
        // One click from each button; a doubled listener would give more.
        Assert.Equal(2, _sound.Clicks);

        service.Dispose();

        Assert.Equal(0, _persistentButton.OnClick.ListenerCount);
        Assert.Equal(0, _sceneButtons[1].OnClick.ListenerCount);
    }

    /// <summary>
    /// Counts clicks and throws on any other sound, so an unexpected call does not pass unnoticed.
    /// </summary>
    private sealed class ClickCounter : IGameSoundService
    {
        public int Clicks { get; private set; }

        public void PlayButtonClick() => Clicks++;

        public void PlayBackgroundMusic() => throw new InvalidOperationException("Only clicks are expected.");

        public void PlayWeaponShot(WeaponType weaponType) => throw new InvalidOperationException("Only clicks are expected.");

        public void PlayPlayerDamage() => throw new InvalidOperationException("Only clicks are expected.");

        public void PlayExplosion() => throw new InvalidOperationException("Only clicks are expected.");

        public void PlayNearExplosion() => throw new InvalidOperationException("Only clicks are expected.");

        public void PlayLaserShot() => throw new InvalidOperationException("Only clicks are expected.");

        public void PlayEnemyDamage() => throw new InvalidOperationException("Only clicks are expected.");

        public void PlayEnemyDeath() => throw new InvalidOperationException("Only clicks are expected.");

        public void ApplyVolumes() => throw new InvalidOperationException("Only clicks are expected.");
    }
}
