using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Game.Infrastructure.DI.Installers;
using Game.Infrastructure.DI.SceneInitializers;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Localization;
using Game.Scenes.Arena;
using Game.Scenes.Building;

namespace Game.Scenes;

internal static partial class GameSceneBuilder
{
    static partial void BuildContent(Transform root, GameSceneInstaller installer, GameSceneInitializer initializer)
    {
        var look = SceneLook.Dusk;
        look.Apply(root);
        SceneCameraFactory.CreateMain(root, look, new Vector3(0f, 16f, -34f), new Vector3(0f, 0f, -2f));

        var level = new LevelBuilder(new GameObject("Level", root).Transform);
        ArenaLayout.Build(level);

        var ui = InterfaceBuilder.Create(root);
        var banner = InterfaceBuilder.Label("Arena Title", ui.Root, string.Empty, 44f, TextAnchor.UpperCenter, Color.White);
        banner.GameObject.AddComponent<LocalizationText>().SetKey("game.arena.title");
        InterfaceBuilder.Place(banner.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(900f, 70f));

        installer.SetCurrencyBalanceView(CurrencyBadgeBuilder.Build(ui.Root, CurrencyType.GameRunSoft));
    }
}
