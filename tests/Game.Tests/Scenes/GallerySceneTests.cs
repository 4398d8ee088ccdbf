/*
 * Runs the gallery scene headless and checks both its capture tour and what stands in it. The tour
 * test points the gallery at a temporary folder, records the group on show and the captures
 * requested while frames pass, then compares the two lists. The other test launches without a
 * folder and counts enemy models and active weapon views. Both take the enemy types from the enum
 * and the weapons from their configs, so the expected counts follow the data.
 */
using Engine.Rendering;
using Engine.Resources;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours.Visuals;
using Game.Gallery;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Weapons;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>The gallery shows every enemy in every pose and every weapon, and its capture tour asks for one picture per group, then quits.</summary>
public sealed class GallerySceneTests : IDisposable
{
    private readonly SceneDriver _driver = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("gallery-").FullName;

    public void Dispose()
    {
        _driver.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void TheCaptureTourAsksForOnePictureOfEveryGroupInOrderAndQuits()
    {
        _driver.Launch(new GameLaunchOptions { StartScene = GameLaunchOptions.GalleryScene, Headless = true, GalleryDirectory = _folder });
        var tour = _driver.Single<GalleryTour>();
        var pictures = new List<string>();
        var groupsSeen = new List<string>();

        _driver.Step(2000, () =>
        {
            // A group stays current for many frames, so only a change is recorded. The empty check
            // must come first, because groupsSeen[^1] throws on an empty list.
            if (groupsSeen.Count == 0 || groupsSeen[^1] != tour.CurrentGroup)
                groupsSeen.Add(tour.CurrentGroup);
            while (ScreenCaptureRequests.TryTake(out var path))
                pictures.Add(path);
        });

        var enemyTypes = Enum.GetValues<EnemyType>().Where(type => type != EnemyType.Unknown).ToArray();
        var weapons = Resources.LoadAll<WeaponConfig>(StaticDataService.WeaponConfigsPath);
        // Counted by distinct type, so configs sharing a weapon type add one picture between them.
        var weaponTypes = weapons.Select(weapon => weapon.WeaponType).Distinct().Count();
        Assert.True(_driver.Runtime.IsQuitRequested);
        // The five extra pictures are the character, abilities, skins, hud and lobby-bots ones
        // checked by name below.
        Assert.Equal(enemyTypes.Length + weaponTypes + 5, pictures.Count);
        // Numbering starts at one with two digits, so a first group named "character" would give
        // "01-character.png". Comparing whole sequences proves order and one picture per group
        // together.
        Assert.Equal(groupsSeen.Select((group, i) => Path.Combine(_folder, $"{i + 1:00}-{group}.png")), pictures);
        Assert.All(enemyTypes, type => Assert.Contains(pictures, path => path.EndsWith($"enemy-{type.ToString().ToLowerInvariant()}.png")));
        Assert.Contains(pictures, path => path.EndsWith("-character.png"));
        Assert.Contains(pictures, path => path.EndsWith("-abilities.png"));
        Assert.Contains(pictures, path => path.EndsWith("-skins.png"));
        Assert.Contains(pictures, path => path.EndsWith("-hud.png"));
        Assert.Contains(pictures, path => path.EndsWith("-lobby-bots.png"));
        _driver.AssertNoErrors();
    }

    [Fact]
    public void EveryEnemyTypeStandsInFivePosesAndEveryWeaponOfTheCatalogIsShown()
    {
        _driver.Launch(new GameLaunchOptions { StartScene = GameLaunchOptions.GalleryScene, Headless = true }).Step(3);
        var models = new List<EnemyModel>();
        _driver.Scene.FindComponents(models);
        var weapons = new List<PlayerCarriedWeaponView>();
        _driver.Scene.FindComponents(weapons);

        foreach (var type in Enum.GetValues<EnemyType>().Where(type => type != EnemyType.Unknown))
            Assert.Equal(5, models.Count(model => model.Type == type));
        Assert.Equal(Resources.LoadAll<WeaponConfig>(StaticDataService.WeaponConfigsPath).Count, weapons.Count(weapon => weapon.GameObject.ActiveInHierarchy));
        _driver.AssertNoErrors();
    }
}
