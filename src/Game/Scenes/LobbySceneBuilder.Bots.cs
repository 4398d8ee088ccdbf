using Engine.Core;
using Game.Infrastructure.DI.Installers;
using Game.Scenes.Lobby;

namespace Game.Scenes;

internal static partial class LobbySceneBuilder
{
    /// <summary>Visitors who walk in from the landing pad, look at the booths and fly off again.</summary>
    private static void BuildBots(Transform root, LobbySceneInstaller installer) =>
        installer.LobbyBotCrowdView = LobbyBotCrowdBuilder.Build(root);
}
