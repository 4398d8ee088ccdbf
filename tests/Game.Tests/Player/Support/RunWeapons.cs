/*
 * Assembles the game's weapon services for a test from JSON files in a temporary folder. The
 * constructor writes the configs first, then builds the catalog over that folder, then the wallet,
 * upgrade progress and collection on one shared progress save. Last it puts a carried weapon set
 * on a player object, with one model per catalog weapon. Tests read the finished parts through the
 * properties and dispose the object to remove the folder.
 */
using Engine.Core;
using Engine.Resources;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Weapons;
using Game.Tests.Infrastructure.Services.StaticDataServices;
using Game.Tests.Support;

namespace Game.Tests.Player.Support;

/// <summary>
/// A run's weapons over a temporary catalog: one weapon per given entry, equipped on a first launch
/// when marked, the wallet, and a carried weapon set with one model (and muzzle) per weapon in
/// catalog order. Deletes its folders when disposed.
/// </summary>
internal sealed class RunWeapons : IDisposable
{
    /// <summary>
    /// Being a field, it is in place before the constructor body builds the progress save, and it
    /// is held until disposal.
    /// </summary>
    private readonly TemporaryPreferences _preferences = new();
    private readonly string _root = Directory.CreateTempSubdirectory("run-weapons-").FullName;

    public RunWeapons(params (string Id, WeaponType Type, bool Equipped, int RunPrice)[] weapons)
        : this(string.Empty, weapons)
    {
    }

    /// <param name="weaponMembers">More JSON members every weapon gets, each after a comma (e.g. its shot and stats).</param>
    /// <param name="weapons">The catalog's weapons.</param>
    public RunWeapons(string weaponMembers, params (string Id, WeaponType Type, bool Equipped, int RunPrice)[] weapons)
    {
        Write("GridSpawnConfig", """{ "$type": "GridSpawnConfig" }""");
        Write("Customization/Skins/Body", """{ "$type": "PlayerSkinConfig", "skinId": "body", "category": "Body" }""");
        foreach (var (id, type, equipped, runPrice) in weapons)
        {
            // The extra members follow the price directly, so the text must be empty or begin with
            // a comma. The bool is spelled out because C# would print True, which is not valid
            // JSON.
            Write("WeaponShop/" + id, $$"""
                { "$type": "WeaponConfig", "weaponId": "{{id}}", "weaponType": "{{type}}",
                  "isOwnedByDefault": {{(equipped ? "true" : "false")}}, "gameSoftCurrencyPrice": {{runPrice}}{{weaponMembers}} }
                """);
        }

        // The wallet, upgrades and collection all receive this one instance, so they work on the
        // same saved progress.
        var progressSave = new PlayerPrefsPlayerProgressSave();
        Catalog = new WeaponCatalog(new StaticDataService(new CountingResourceLoader(new ResourceStore(_root))));
        var resolver = new WeaponSlotIndexResolver();
        Wallet = new PlayerCurrencyWallet(progressSave);
        UpgradeProgress = new WeaponUpgradeProgress(Wallet, progressSave);
        Collection = new PlayerWeaponCollection(Catalog, resolver, new PlayerWeaponCollectionSave(progressSave, Catalog, resolver), Wallet);

        var player = new GameObject("Player");
        // The player stays inactive until the set has its weapons and collection, so its
        // components do not wake half configured.
        player.SetActive(false);
        Set = player.AddComponent<PlayerCarriedWeaponSet>();
        // Follows the catalog's order, which need not be the order of the constructor's arguments.
        foreach (var weapon in Catalog.WeaponConfigs)
            Views.Add(Model(weapon, player.Transform));
        Set.SetWeapons([.. Views]);
        Set.Construct(Collection);
        player.SetActive(true);
    }

    public WeaponCatalog Catalog { get; }

    public PlayerCurrencyWallet Wallet { get; }

    public PlayerWeaponCollection Collection { get; }

    public WeaponUpgradeProgress UpgradeProgress { get; }

    public PlayerCarriedWeaponSet Set { get; }

    public List<PlayerCarriedWeaponView> Views { get; } = new();

    /// <summary>
    /// Throws when no view, or more than one, carries the id.
    /// </summary>
    public PlayerCarriedWeaponView View(string weaponId) => Views.Single(view => view.WeaponConfig!.WeaponId == weaponId);

    public void Dispose()
    {
        _preferences.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Config and muzzle are assigned while the parent is still inactive. The muzzle has no offset,
    /// so it sits at the model's own origin.
    /// </summary>
    private static PlayerCarriedWeaponView Model(WeaponConfig weapon, Transform parent)
    {
        var model = new GameObject("Model " + weapon.WeaponId, parent);
        var muzzle = new GameObject("Muzzle", model.Transform).Transform;
        var view = model.AddComponent<PlayerCarriedWeaponView>();
        view.WeaponConfig = weapon;
        view.MuzzlePoint = muzzle;
        return view;
    }

    /// <summary>
    /// The path may name subfolders, such as Customization/Skins/Body, which are created as needed.
    /// A repeated path overwrites the earlier file, so of two weapons with one id only the last
    /// remains.
    /// </summary>
    private void Write(string path, string json)
    {
        var file = Path.Combine(_root, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }
}
