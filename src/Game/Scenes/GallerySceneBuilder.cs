using System.Numerics;
using Engine.Core;
using Engine.Resources;
using Engine.Scenes;
using Game.Content.Arena;
using Game.EnemyAI;
using Game.Gallery;
using Game.Infrastructure.Services.CustomizationServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Scenes.Building;
using Game.Scenes.Gallery;

namespace Game.Scenes;

/// <summary>
/// The gallery ("Gallery"): every enemy type in its poses, every weapon, the character, its skins, the abilities, the lobby's bots and the HUD
/// widgets, each group in its own spot of a painted yard under the arena's light, shown one group
/// at a time by the tour.
/// </summary>
internal static class GallerySceneBuilder
{
    public const string SceneName = GameLaunchOptions.GalleryScene;
    private const float GroupSpacing = 28f;
    private const float FloorHalfSize = 150f;

    public static void Build(Scene scene)
    {
        var root = new GameObject(scene.Name).Transform;
        var stage = SceneStage.Create(root, SceneLook.Arena, new Vector3(0f, 3f, -10f), new Vector3(0f, 1f, 0f));
        var dressing = new ArenaDressing();
        ArenaFloorPainter.Paint(dressing, FloorHalfSize, [], seed: 3);
        ArenaScenery.Build(stage.Level, dressing, FloorHalfSize, seed: 9);
        dressing.Build(stage.Level, "Gallery Floor");

        var groups = new List<GalleryGroup>();
        var spot = 0;
        foreach (var type in Enum.GetValues<EnemyType>())
        {
            if (type != EnemyType.Unknown)
                groups.Add(GalleryEnemies.Build(root, type, Spot(spot++)));
        }

        foreach (var weapons in Resources.LoadAll<WeaponConfig>(StaticDataService.WeaponConfigsPath).GroupBy(weapon => weapon.WeaponType).OrderBy(group => group.Key))
            groups.Add(GalleryWeapons.Build(root, weapons.Key, [.. weapons], Spot(spot++)));
        var skins = Resources.LoadAll<PlayerSkinConfig>(StaticDataService.PlayerSkinConfigsPath);
        groups.Add(GalleryCharacter.Build(root, skins.Select(skin => skin.SkinId).ToArray(), Spot(spot++)));
        groups.Add(GallerySkins.Build(root, skins, Spot(spot++)));
        groups.Add(GalleryAbilities.Build(root, Spot(spot++)));
        groups.Add(GalleryLobbyBots.Build(root, stage.Level, skins, BehindTheMiddle));
        groups.Add(GalleryHud.Build(stage.Interface.Root, Spot(spot)));

        var tour = root.GameObject.AddComponent<GalleryTour>();
        tour.Camera = stage.Camera;
        tour.Groups = groups;
    }

    /// <summary>A spot of its own in the second row, since the first row reaches the yard's edge.</summary>
    private static Vector3 BehindTheMiddle => new(0f, 0f, GroupSpacing);

    private static Vector3 Spot(int index) => new((index - 5) * GroupSpacing, 0f, 0f);
}
