/*
 * Exercises owning, buying and selecting skins, and applying the selected ones to renderers. The
 * constructor writes a small set of JSON assets to a temporary folder and builds the catalog and
 * the wallet from it. PlayerSkinCollection works on these and on a progress save that it shares
 * with the wallet, and PlayerSkinApplierPresenter carries its selection over to a view.
 * Collection() builds a new collection over the same save, so a second call shows what the first
 * one stored.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.CustomizationServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Tests.Infrastructure.Services.StaticDataServices;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.CustomizationServices;

/// <summary>
/// The skin collection over a small catalog: body skins A (300), B (default), C (default, 0), a face
/// skin F (default) and G (100), item skins N (default, no accessory) and H (hat, 50).
/// </summary>
public sealed class PlayerSkinCollectionTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();
    private readonly TemporaryPreferences _preferences = new();
    /// <summary>
    /// Every test has its own asset folder, so files written by one cannot appear in the catalog of
    /// another.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("skins-").FullName;
    /// <summary>
    /// Wallet and collection write to the same progress record through this one object, currency
    /// and skins side by side.
    /// </summary>
    private readonly PlayerPrefsPlayerProgressSave _progressSave = new();
    private readonly PlayerSkinCatalog _catalog;
    private readonly PlayerCurrencyWallet _wallet;

    public PlayerSkinCollectionTests()
    {
        Write("GridSpawnConfig", """{ "$type": "GridSpawnConfig" }""");
        Write("WeaponShop/Pistol", """{ "$type": "WeaponConfig", "weaponId": "pistol", "weaponType": "WeaponType_01" }""");
        // A comes first by file name but is not a default, so a selection that merely took the
        // first body skin would pick the wrong one.
        Skin("1A", "a", "Body", 300, false);
        Skin("2B", "b", "Body", 0, true);
        Skin("3C", "c", "Body", 0, true);
        Skin("4F", "f", "Face", 0, true);
        Skin("5G", "g", "Face", 100, false);
        Skin("6N", "n", "Item", 0, true);
        Skin("7H", "h", "Item", 50, false, "hat");
        _catalog = new PlayerSkinCatalog(new StaticDataService(new CountingResourceLoader(new ResourceStore(_root))));
        _wallet = new PlayerCurrencyWallet(_progressSave);
    }

    public void Dispose()
    {
        _preferences.Dispose();
        _headless.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void AFirstLaunchOwnsTheDefaultsSelectsTheFirstOfEachCategoryAndSavesThem()
    {
        var skins = Collection();

        // Defaults come before the skins for sale, so the first body skin in the catalog is B and
        // not A.
        Assert.Equal(["b", "c", "f", "n", "a", "g", "h"], _catalog.SkinConfigs.Select(skin => skin.SkinId));
        Assert.Equal("b", skins.GetSelectedBodySkin()!.SkinId);
        Assert.Equal("f", skins.GetSelectedFaceSkin()!.SkinId);
        Assert.Equal("n", skins.GetSelectedItemSkin()!.SkinId);
        // Nothing has been bought or selected yet: creating the collection is enough to store the
        // defaults.
        var record = _progressSave.Load();
        Assert.Equal(["b", "c", "f", "n"], record.OwnedSkinIds);
        Assert.Equal(("b", "f", "n"), (record.SelectedBodySkinId, record.SelectedFaceSkinId, record.SelectedItemSkinId));
    }

    /// <summary>(skin, balance) → (result, balance after, selected in its category, owned).</summary>
    [Theory]
    [InlineData("a", 299, false, 299, "b", false)]
    [InlineData("a", 300, true, 0, "a", true)]
    [InlineData("c", 500, true, 500, "c", true)]
    [InlineData("b", 500, false, 500, "b", true)]
    [InlineData("h", 50, true, 0, "h", true)]
    public void BuyingSpendsOnlyOnNewSkinsSelectsThemAndNeverGoesBelowZero(string skinId, int balance, bool result, int balanceAfter,
        string selected, bool owned)
    {
        // Skin A costs 300, so 299 is refused and 300 leaves exactly 0. C is already owned and is
        // selected without payment. B is owned and already selected, so the call returns false,
        // takes nothing and raises no Changed event.
        _wallet.SetBalance(CurrencyType.LobbySoft, balance);
        var skins = Collection();
        var skin = _catalog.GetById(skinId)!;
        var changes = 0;
        skins.Changed += () => changes++;

        Assert.Equal(result, skins.TryBuyAndSelect(skin));

        Assert.Equal(balanceAfter, _wallet.GetBalance(CurrencyType.LobbySoft));
        Assert.Equal(selected, skins.GetSelectedSkin(skin.Category)!.SkinId);
        Assert.Equal(owned, skins.IsOwned(skin));
        Assert.Equal(result ? 1 : 0, changes);
        // A newly built collection has to find the same selection in the save, after a refusal as
        // well as after a purchase.
        Assert.Equal(selected, Collection().GetSelectedSkin(skin.Category)!.SkinId);
    }

    [Fact]
    public void AStoredFaceSelectionThatNamesABodySkinIsReplacedByTheFirstOwnedFace()
    {
        // The record owns A and G but none of the defaults, and its face selection names a body
        // skin.
        _progressSave.Save(new PlayerProgressData { OwnedSkinIds = ["a", "g"], SelectedBodySkinId = "a", SelectedFaceSkinId = "a" });

        var skins = Collection();

        Assert.Equal("a", skins.GetSelectedBodySkin()!.SkinId);
        // F wins over the stored G because the defaults are added to the owned skins and F stands
        // before G in the catalog.
        Assert.Equal("f", skins.GetSelectedFaceSkin()!.SkinId);
        // H has not been bought, so selecting it is refused; G is owned and can be selected
        // without a purchase.
        Assert.False(skins.TrySelect(_catalog.GetById("h")));
        Assert.True(skins.TrySelect(_catalog.GetById("g")));
        Assert.Equal("g", Collection().GetSelectedFaceSkin()!.SkinId);
    }

    [Fact]
    public void TheApplierPaintsEverySurfacePartShowsOnlyTheNamedAccessoryAndRefusesMissingSlots()
    {
        var body = new[] { Renderer("Chest"), Renderer("Leg") };
        var face = Renderer("Face");
        var hat = Renderer("Hat");
        var holder = new GameObject("Character");
        // The holder stays inactive while the component is added and filled, so the view becomes
        // active only once its renderers and bindings are in place.
        holder.SetActive(false);
        var view = holder.AddComponent<Game.Player.Visuals.PlayerSkinApplierView>();
        view.ManBodyRenderers = body;
        view.ManFaceRenderers = [face];
        // The id "hat" has to match the itemObjectId that skin H is written with, as this links
        // the skin to the object to show.
        view.ItemObjectBindings = [new PlayerSkinItemObjectBinding(hat, "hat")];
        holder.SetActive(true);
        var skins = Collection();
        var presenter = new PlayerSkinApplierPresenter(skins, view);
        presenter.Initialize();
        // Enough for both purchases below: 300 for A and 50 for H leave 650.
        _wallet.SetBalance(CurrencyType.LobbySoft, 1000);

        skins.TryBuyAndSelect(_catalog.GetById("a"));
        skins.TryBuyAndSelect(_catalog.GetById("h"));
        Assert.Equal(Color.FromHex("#C8322B"), body[0].Material!.BaseColor);
        // Both body renderers share one material instance instead of getting a copy each.
        Assert.Same(body[0].Material, body[1].Material);
        Assert.True(hat.GameObject.ActiveSelf);

        // N is owned by default, so plain selection works, and having no accessory it must hide
        // the hat that H switched on.
        skins.TrySelect(_catalog.GetById("n"));
        Assert.False(hat.GameObject.ActiveSelf);
        presenter.Dispose();

        var applier = new PlayerSkinMaterialApplier();
        // Slots count from 0, so MaterialSlotsPerRenderer itself is one past the last valid index.
        // A null renderer is refused with false and does not throw.
        Assert.False(applier.TryApply(face, body[0].Material, PlayerSkinMaterialApplier.MaterialSlotsPerRenderer));
        Assert.False(applier.TryApply(null, body[0].Material, 0));
        Assert.True(applier.TryApply(face, body[0].Material, 0));
    }

    private static MeshRenderer Renderer(string name) => new GameObject(name).AddComponent<MeshRenderer>();

    private PlayerSkinCollection Collection() => new(_catalog, new PlayerSkinCollectionSave(_progressSave, _catalog), _wallet);

    /// <summary>
    /// The default flag is spelled out by hand because C# would print a bool as True or False,
    /// which is not valid JSON.
    /// </summary>
    private void Skin(string file, string id, string category, int price, bool isDefault, string item = "") =>
        Write("Customization/Skins/" + file, $$"""
            { "$type": "PlayerSkinConfig", "skinId": "{{id}}", "category": "{{category}}", "price": {{price}},
              "isOwnedByDefault": {{(isDefault ? "true" : "false")}}, "itemObjectId": "{{item}}",
              "material": { "color": "#C8322B" } }
            """);

    private void Write(string path, string json)
    {
        var file = Path.Combine(_root, path + ".json");
        // Asset paths may contain subfolders such as Customization/Skins, which must exist before
        // the file is written.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }
}
