using Engine.Core;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.UI;
using Game.Autoplay;
using Game.Infrastructure.DI;
using Game.Infrastructure.GameStateMachines;
using Game.Platform.Kelvara;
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
    /// <summary>Starts the game and returns the scopes it started; they end when the runtime shuts down.</summary>
    public static ScopeHost Launch(Runtime runtime, GameLaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);

        Resources.Use(new ResourceStore(ResourceStore.DefaultRootFolder));
        GameLayers.Register();
        TextLabel.DefaultFont ??= GameFont.Load();
        KelvaraSDK.Initialize(options.Mobile);
        GameScenes.Register(runtime.Scenes);
        var projectInstaller = ProjectContextBuilder.Build(runtime.Scenes);
        runtime.Scenes.LoadScene(options.StartScene);
        var scopes = ScopeHost.Start(runtime, projectInstaller);
        var stateMachine = scopes.ProjectScope.Resolve<GameStateMachine>();
        if (options.Autoplay)
            AutoplayDirector.Start(runtime, scopes, stateMachine, options.God);

        runtime.ShuttingDown += () =>
        {
            scopes.Dispose();
            var state = stateMachine.CurrentStateType?.Name ?? "none";
            Log.Info($"Shutting down in scene {runtime.Scenes.ActiveScene.Name}, state {state}");
        };
        return scopes;
    }
}
