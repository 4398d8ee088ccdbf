/*
 * Drives the settings panel in the real lobby and run scenes through a SceneDriver, using queued
 * input or direct clicks on widgets. Steps run between an action and its check where the effect
 * needs frames, while button clicks are often asserted at once. The tests read the results from
 * shared state: the static Time and AudioListener, the project-scoped services, the runtime's
 * quality settings and the reopened preferences. Since xUnit builds a new instance for each test
 * case, each one starts with its own driver and disposes it afterwards.
 */
using Engine.Audio;
using Engine.Input;
using Engine.Persistence;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Game.Infrastructure.Services.AdvertisementServices;
using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Tests.Support;
using Game.UI.Settings;

namespace Game.Tests.UI.Settings;

/// <summary>The settings panel of the shipped scenes, driven by Esc, its button and its widgets.</summary>
public sealed class SettingsPanelSceneTests : IDisposable
{
    private readonly SceneDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    /// <summary>
    /// Looked up on each access, so after a scene load it finds the panel of the current scene
    /// instead of a stale reference.
    /// </summary>
    private SettingsPanelView Panel => _driver.Single<SettingsPanelView>();

    /// <summary>
    /// The cast to the concrete service gives the tests its SfxSource and MusicSource.
    /// </summary>
    private GameSoundService Sounds => (GameSoundService)_driver.ProjectScope.Resolve<IGameSoundService>();

    private Button SceneButton(string name) => _driver.Single<Button>(button => button.Name == name);

    [Fact]
    public void ThePadsStartButtonOpensAndClosesThePanelAsEscDoes()
    {
        _driver.Start(SceneType.Game2);
        _driver.Step(10);

        _driver.Input.Enqueue(InputEvent.PadButton(GamepadButton.Start, true));
        // The release makes the next press a new one; without it the button would still count as
        // held and the second press might not toggle the panel.
        _driver.Input.Enqueue(InputEvent.PadButton(GamepadButton.Start, false));
        _driver.Step(2);
        // Captured now because the second press changes both values before the assertions run.
        var opened = Panel.IsShown && Time.TimeScale == 0f;
        _driver.Input.Enqueue(InputEvent.PadButton(GamepadButton.Start, true));
        _driver.Step(2);

        Assert.True(opened);
        Assert.False(Panel.IsShown);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void EscPausesTheRunWithoutFiringAndAnAdvertisementShownMeanwhileKeepsItPausedUntilBothHaveEnded()
    {
        _driver.Start(SceneType.Game2);
        _driver.Step(10);

        _driver.Hold(Key.Escape, 1);
        // Scene time at the moment of pausing; it must stay exactly here until both the panel and
        // the advertisement have let go.
        var pausedAt = _driver.Time;
        Assert.True(Panel.IsShown);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        // Clears one-shots that were already playing, so the zero count below can only be broken
        // by a sound started while the mouse button is held during the pause.
        Sounds.SfxSource!.Stop();
        _driver.Input.SetMouseButton(0, true);
        _driver.Step(30);
        _driver.Input.SetMouseButton(0, false);
        Assert.Equal(0, Sounds.SfxSource.PlayingOneShotCount);

        // The advertisement takes a second, independent hold on the pause, released by disposing
        // the returned handle. Closing the panel first must therefore leave the time scale at 0
        // and audio paused.
        var advertisement = _driver.ProjectScope.Resolve<AdvertisementGamePause>().Pause();
        _driver.Step(1);
        _driver.Hold(Key.Escape, 1);
        _driver.Step(30);
        Assert.False(Panel.IsShown);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        Assert.Equal(pausedAt, _driver.Time);

        advertisement.Dispose();
        _driver.Step(1);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.True(_driver.Time > pausedAt);
    }

    [Fact]
    public void QuitToLobbyFromThePauseMenuLoadsTheLobbyWithTimeAndSoundRunning()
    {
        _driver.Start(SceneType.Game2);
        _driver.Step(3);
        SceneButton("Settings Button").OnClick.Invoke();
        Assert.Equal(0f, Time.TimeScale);

        Panel.QuitButton!.OnClick.Invoke();
        // Loading takes several frames, so the test polls the scene name, with 30 as the limit,
        // before checking that the pause did not leak into the lobby.
        _driver.WaitUntil(() => _driver.Scene.Name == nameof(SceneType.LobbyScene), 30, "the lobby loads");
        _driver.Step(3);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.False(_driver.ProjectScope.Resolve<AdvertisementGamePause>().IsPaused);
        Assert.False(Panel.IsShown);
        _driver.AssertNoErrors();
    }

    [Fact]
    public void VolumesSetInTheLobbyPanelApplyAtOnceWithoutPausingAndAreReadBackAtTheNextLaunch()
    {
        _driver.Start(SceneType.LobbyScene);
        _driver.Step(3);
        SceneButton("Settings Button").OnClick.Invoke();
        // The button that opens the panel is disabled while the panel is open and enabled again
        // once it closes.
        Assert.False(SceneButton("Settings Button").Interactable);

        // Three different values, none equal to the fallback of 1 used when reading back, so a
        // missing or swapped key fails the test.
        Panel.MasterVolumeSlider!.Value = 0.5f;
        Panel.MusicVolumeSlider!.Value = 0.25f;
        Panel.SfxVolumeSlider!.Value = 0f;
        Panel.CloseButton!.OnClick.Invoke();

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.5f, AudioListener.Volume);
        Assert.True(SceneButton("Settings Button").Interactable);
        Assert.Equal(0.25f, Sounds.MusicSource!.Volume);
        var next = _driver.ReopenPreferences();
        Assert.Equal(0.5f, next.GetFloat(GameAudioSettingsService.MasterVolumeKey, 1f));
        Assert.Equal(0.25f, next.GetFloat(GameAudioSettingsService.MusicVolumeKey, 1f));
        Assert.Equal(0f, next.GetFloat(GameAudioSettingsService.SfxVolumeKey, 1f));

        // Opening the panel again must show the stored music volume on the slider, not a default.
        SceneButton("Settings Button").OnClick.Invoke();
        Assert.Equal(0.25f, Panel.MusicVolumeSlider.Value);
    }

    /// <summary>
    /// Only High uses multisampling, so the restart note is expected exactly when
    /// windowMultisampled differs from picked == High. For example, a multisampled window with Low
    /// picked needs the note, while with High it does not.
    /// </summary>
    [Theory]
    [InlineData(false, QualityLevel.Low, false)]
    [InlineData(false, QualityLevel.High, true)]
    [InlineData(true, QualityLevel.Low, true)]
    [InlineData(true, QualityLevel.High, false)]
    public void AQualityPickedInThePanelAppliesAtOnceIsKeptAndSaysWhenTheWindowWaitsForARestart(bool windowMultisampled, QualityLevel picked, bool restartNoted)
    {
        // Applied before the scene starts so that the panel opens with Medium selected, which
        // makes both Low and High a real change.
        _driver.Runtime.Quality.Apply(QualityLevel.Medium);
        _driver.Runtime.Quality.WindowMultisampled = windowMultisampled;
        _driver.Start(SceneType.LobbyScene);
        _driver.Step(3);
        SceneButton("Settings Button").OnClick.Invoke();
        var medium = SceneButton("Medium Quality Button");
        var buttons = new Dictionary<QualityLevel, Button>
        {
            [QualityLevel.Low] = SceneButton("Low Quality Button"),
            [QualityLevel.Medium] = medium,
            [QualityLevel.High] = SceneButton("High Quality Button"),
        };
        Assert.False(medium.Interactable);
        // Medium does not multisample, so the note already shows on opening if the window was
        // created multisampled.
        Assert.Equal(windowMultisampled, Panel.QualityRestartText!.GameObject.ActiveSelf);

        buttons[picked].OnClick.Invoke();

        Assert.Equal(picked, _driver.Runtime.Quality.Level);
        Assert.Equal(picked == QualityLevel.High, _driver.Runtime.Quality.AntiAliasing == AntiAliasing.Multisample);
        Assert.Equal(picked == QualityLevel.Low, _driver.Runtime.Quality.VertexLighting);
        // The button of the active level is the one that can't be clicked; the other two stay
        // available.
        Assert.All(buttons, pair => Assert.Equal(pair.Key != picked, pair.Value.Interactable));
        Assert.Equal(restartNoted, Panel.QualityRestartText.GameObject.ActiveSelf);
        Assert.True(QualityPreference.TryLoad(_driver.ReopenPreferences(), out var kept));
        Assert.Equal(picked, kept);
    }

    [Fact]
    public void EveryButtonClicksExactlyOnceAfterEachLoadOfTheLobbyAndTheRun()
    {
        _driver.Start(SceneType.LobbyScene);
        // Held across the loads because the service belongs to the project scope, unlike the panel
        // and buttons, which are looked up again for each scene.
        var sounds = Sounds;
        var playing = new List<AudioClip>();
        foreach (var scene in new[] { SceneType.LobbyScene, SceneType.Game2, SceneType.LobbyScene })
        {
            _driver.Load(scene);
            // Click sounds are attached only after a delay of some frames, so a click made earlier
            // would be silent.
            _driver.Step(ButtonClickSoundService.RegistrationDelayFrames + 1);
            sounds.SfxSource!.Stop();

            SceneButton("Settings Button").OnClick.Invoke();
            Panel.CloseButton!.OnClick.Invoke();

            sounds.SfxSource.GetPlayingOneShots(playing);
            // One click opens and one closes, so exactly two clips are expected; a button
            // registered twice after a reload would add a third.
            Assert.Equal(["Button Click", "Button Click"], playing.Select(clip => clip.Name));
        }
    }
}
