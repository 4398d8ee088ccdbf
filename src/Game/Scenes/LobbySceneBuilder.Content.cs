using System.Numerics;
using Engine.Core;
using Game.Infrastructure.DI.Installers;
using Game.Infrastructure.DI.SceneInitializers;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Scenes.Building;
using Game.Scenes.Player;
using Game.Scenes.Lobby;

namespace Game.Scenes;

internal static partial class LobbySceneBuilder
{
    static partial void BuildContent(Transform root, LobbySceneInstaller installer, LobbySceneInitializer initializer)
    {
        var stage = SceneStage.Create(root, SceneLook.Daylight, new Vector3(0f, 6.5f, -24f), new Vector3(0f, 1f, -6f));
        LobbyHubLayout.Build(stage.Level);

        var rig = PlayerRigBuilder.Build(root, stage, LobbyHubLayout.PlayerSpawn, 0f);
        installer.PlayerMovement = rig.Movement;
        installer.PlayerMobileInput = rig.MobileInput;
        installer.PlayerCameraOrbitView = rig.OrbitView;
        initializer.Player = rig.Movement;

        ControlsHintBuilder.BuildTopLeft(stage.Interface.Root, "lobby.controls.hint", "lobby.controls.hint.touch");

        installer.CurrencyBalanceView = CurrencyBadgeBuilder.Build(stage.Interface.Root, CurrencyType.LobbySoft);
        installer.LanguageSwitchView = LanguageSwitchBuilder.Build(stage.Interface.Root);
    }
}
