using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Game.Infrastructure.DI.Installers;
using Game.Infrastructure.DI.SceneInitializers;
using Game.Scenes.Arena;
using Game.Scenes.Building;
using Game.Scenes.Player;

namespace Game.Scenes;

internal static partial class GameSceneBuilder
{
    static partial void BuildContent(Transform root, GameSceneInstaller installer, GameSceneInitializer initializer)
    {
        var stage = SceneStage.Create(root, SceneLook.Dusk, new Vector3(0f, 16f, -34f), new Vector3(0f, 0f, -2f));
        ArenaLayout.Build(stage.Level);

        var rig = PlayerRigBuilder.Build(root, stage, ArenaLayout.PlayerSpawn, 0f);
        installer.SetPlayerMovement(rig.Movement);
        installer.SetPlayerMobileInput(rig.MobileInput);
        installer.SetPlayerCameraOrbitView(rig.OrbitView);
        initializer.SetPlayer(rig.Movement);

        var banner = InterfaceBuilder.Label("Arena Title", stage.Interface.Root, "Arena · Арена", 44f, TextAnchor.UpperCenter, Color.White);
        InterfaceBuilder.Place(banner.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(900f, 70f));
    }
}
