using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Game.Infrastructure.DI.Installers;
using Game.Infrastructure.DI.SceneInitializers;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Localization;
using Game.Platform.Kelvara;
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
        installer.SetPlayerMovement(rig.Movement);
        installer.SetPlayerMobileInput(rig.MobileInput);
        installer.SetPlayerCameraOrbitView(rig.OrbitView);
        initializer.SetPlayer(rig.Movement);

        var hint = InterfaceBuilder.Panel("Controls Hint", stage.Interface.Root, new Color(0.05f, 0.07f, 0.1f, 0.55f));
        InterfaceBuilder.Place(hint.GameObject, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, -32f), new Vector2(980f, 72f));
        var text = InterfaceBuilder.Label("Controls Hint Text", hint.Transform, string.Empty, 25f, TextAnchor.MiddleLeft, Color.White);
        text.GameObject.AddComponent<LocalizationText>().SetKey(KelvaraSDK.Device.IsMobile ? "lobby.controls.hint.touch" : "lobby.controls.hint");
        InterfaceBuilder.Stretch(text.GameObject).OffsetMin = new Vector2(24f, 0f);

        installer.SetCurrencyBalanceView(CurrencyBadgeBuilder.Build(stage.Interface.Root, CurrencyType.LobbySoft));
        installer.SetLanguageSwitchView(LanguageSwitchBuilder.Build(stage.Interface.Root));
    }
}
