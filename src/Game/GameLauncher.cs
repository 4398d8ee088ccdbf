using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.UI;
using Game.Autoplay;
using Game.Gallery;
using Game.Infrastructure.DI;
using Game.Infrastructure.GameStateMachines;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Platform.Firebase;
using Game.Platform.Kelvara;
using Game.Platform.Mediation;
using Game.Player.Cameras;
using Game.Scenes;
using Game.Scenes.Building;

namespace Game;

/// <summary>
/// Starts the game on a runtime: registers the scenes, opens the start scene, starts the project
/// scope (which starts the state machine) and the scene scopes as scenes load, and ends them when
/// the runtime shuts down. Configuration is read from the resource folder the game ships beside
/// the executable.
/// </summary>
public static class GameLauncher
{
    public const string AnalyticsFileName = "analytics.jsonl";

    /// <summary>Starts the game and returns the scopes it started; they end when the runtime shuts down.</summary>
    public static ScopeHost Launch(Runtime runtime, GameLaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);

        if (options.Seed is { } seed)
            runtime.SeedRandom(seed);
        Resources.Use(new ResourceStore(ResourceStore.DefaultRootFolder));
        GameLayers.Register();
        TextLabel.DefaultFont ??= GameFont.Load();
        KelvaraSDK.Initialize(options.Mobile);
        GameScenes.Register(runtime.Scenes);
        var projectInstaller = ProjectContextBuilder.Build(runtime.Scenes, MediationSettings.For(options.Advertisements), new FirebaseSettings
        {
            EventFilePath = options.DataDirectory == null ? null : Path.Combine(options.DataDirectory, AnalyticsFileName),
        });
        runtime.Scenes.LoadScene(options.StartScene);
        var scopes = ScopeHost.Start(runtime, projectInstaller);
        var stateMachine = scopes.ProjectScope.Resolve<GameStateMachine>();
        if (options.Autoplay)
            AutoplayDirector.Start(runtime, scopes, options.AutoplayBuysAbilities, options.God);
        if (options.FirstPerson)
            FirstPersonStart.Start(runtime, scopes);
        if (options.GalleryDirectory != null)
            StartGalleryCapture(runtime, options.GalleryDirectory);

        var playerProvider = scopes.ProjectScope.Resolve<PlayerProvider>();
        runtime.ShuttingDown += () =>
        {
            var player = playerProvider.TryGetPlayerTransform(out var playerTransform)
                ? $", player at ({Shown(playerTransform.Position.X)}, {Shown(playerTransform.Position.Y)}, {Shown(playerTransform.Position.Z)})"
                : string.Empty;
            scopes.Dispose();
            var state = stateMachine.CurrentStateType?.Name ?? "none";
            Log.Info($"Shutting down in scene {runtime.Scenes.ActiveScene.Name}, state {state}{player}");
        };
        return scopes;
    }

    // Two decimals, and never "-0.00" for a coordinate a hair below zero.
    private static string Shown(float coordinate) => (MathF.Round(coordinate, 2) + 0f).ToString("F2", CultureInfo.InvariantCulture);

    private static void StartGalleryCapture(Runtime runtime, string directory)
    {
        var tour = runtime.Scenes.ActiveScene.FindComponent<GalleryTour>()
            ?? throw new InvalidOperationException($"--gallery-dir needs the {GameLaunchOptions.GalleryScene} scene, not {runtime.Scenes.ActiveScene.Name}.");
        tour.CaptureTo(directory);
    }
}
