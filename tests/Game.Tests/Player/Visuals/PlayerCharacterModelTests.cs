/*
 * Builds the player's character model under a bare root object and checks the hierarchy that
 * results: parts and sockets at their paths, size and position, materials by skin category, and
 * accessories that start hidden. Each test calls PlayerCharacterModelBuilder.Build on the root,
 * and most then compare the returned model with the objects found under that root. Sizes come from
 * the world bounds of the mesh renderers, gathered by VisibleBounds.
 */
using Engine.Core;
using Engine.Geometry;
using Engine.Rendering;
using Engine.Resources;
using Game.Content.Characters;
using Game.Infrastructure.Services.CustomizationServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Tests.Infrastructure.Services.StaticDataServices;
using Game.Tests.Support;

namespace Game.Tests.Player.Visuals;

public sealed class PlayerCharacterModelTests : IDisposable
{
    /// <summary>
    /// Field initializers run in the order written, so the headless runtime exists before the root
    /// object is created.
    /// </summary>
    private readonly HeadlessRuntime _headless = new();
    private readonly GameObject _root = new("Player");

    public void Dispose() => _headless.Dispose();

    [Theory]
    [InlineData(PlayerBodyPaths.Hips)]
    [InlineData(PlayerBodyPaths.Torso)]
    [InlineData(PlayerBodyPaths.Head)]
    [InlineData(PlayerBodyPaths.LeftUpperArm)]
    [InlineData(PlayerBodyPaths.LeftLowerArm)]
    [InlineData(PlayerBodyPaths.LeftHand)]
    [InlineData(PlayerBodyPaths.RightUpperArm)]
    [InlineData(PlayerBodyPaths.RightLowerArm)]
    [InlineData(PlayerBodyPaths.RightHand)]
    [InlineData(PlayerBodyPaths.LeftUpperLeg)]
    [InlineData(PlayerBodyPaths.LeftLowerLeg)]
    [InlineData(PlayerBodyPaths.LeftFoot)]
    [InlineData(PlayerBodyPaths.RightUpperLeg)]
    [InlineData(PlayerBodyPaths.RightLowerLeg)]
    [InlineData(PlayerBodyPaths.RightFoot)]
    public void EveryPartSitsAtItsPathAndIsDrawn(string path)
    {
        PlayerCharacterModelBuilder.Build(_root.Transform);

        var part = _root.Transform.Find(path);

        Assert.NotNull(part);
        // The mesh may sit on a child object, so a part that is only a joint still counts as drawn
        // when something below it has a renderer.
        Assert.NotNull(part.GameObject.GetComponentInChildren<MeshRenderer>());
    }

    [Fact]
    public void TheSocketsAreTheObjectsAtTheirPaths()
    {
        var model = PlayerCharacterModelBuilder.Build(_root.Transform);

        Assert.Same(_root.Transform.Find(PlayerBodyPaths.WeaponSocket), model.WeaponSocket);
        Assert.Same(_root.Transform.Find(PlayerBodyPaths.HeadSocket), model.HeadSocket);
        Assert.Same(_root.Transform.Find(PlayerBodyPaths.BackSocket), model.BackSocket);
        // Hanging below the right hand is what makes a held weapon follow that hand.
        Assert.True(model.WeaponSocket.IsChildOf(_root.Transform.Find(PlayerBodyPaths.RightHand)!));
    }

    [Fact]
    public void TheCharacterStandsOnTheRootAndIsAsTallAsItsCapsule()
    {
        // The root is moved off the origin so that parts placed in world space would be caught:
        // the feet must be at Y 2 and the middle at X 3.
        _root.Transform.Position = new(3f, 2f, -1f);
        PlayerCharacterModelBuilder.Build(_root.Transform);

        var bounds = VisibleBounds(_root);

        Assert.Equal(2f, bounds.Min.Y, 0.005f);
        Assert.Equal(2f + PlayerBodyLayout.Height, bounds.Max.Y, 0.01f);
        Assert.InRange(bounds.Size.X, 0.5f, 0.9f);
        Assert.Equal(3f, bounds.Center.X, 0.01f);
    }

    [Fact]
    public void SkinCategoriesListTheRenderersPaintedWithTheirMaterials()
    {
        var materials = PlayerCharacterMaterials.CreateDefault();

        var model = PlayerCharacterModelBuilder.Build(_root.Transform, materials);

        AssertPainted(model.RenderersFor(PlayerSkinCategory.Body), materials.Body);
        AssertPainted(model.RenderersFor(PlayerSkinCategory.Face), materials.Face);
        AssertPainted(model.AccentRenderers, materials.Accent);
        // At least one body renderer must belong to the head, so a body skin reaches it too.
        Assert.Contains(model.BodyRenderers, renderer => renderer.Transform.IsChildOf(_root.Transform.Find(PlayerBodyPaths.Head)!));
        // The sequences are compared in order, so the item category must list the renderers in the
        // same order as Items.
        Assert.Equal(model.Items.Select(item => item.Renderer), model.RenderersFor(PlayerSkinCategory.Item));
    }

    [Fact]
    public void EveryShippedItemSkinHasAnAccessoryAndAllStartHidden()
    {
        // Reads the shipped skin configs from the default resource folder, so adding an item skin
        // without building its accessory fails this test.
        var skins = new StaticDataService(new CountingResourceLoader(new ResourceStore(ResourceStore.DefaultRootFolder))).PlayerSkinConfigs;

        var model = PlayerCharacterModelBuilder.Build(_root.Transform);

        // Item skins with an empty object id name no accessory to look for, so they are left out.
        var itemSkins = skins.Where(skin => skin.Category == PlayerSkinCategory.Item && skin.ItemObjectId.Length > 0).ToList();
        // Without this check an empty list would let the loop pass with nothing compared.
        Assert.NotEmpty(itemSkins);
        foreach (var skin in itemSkins)
            Assert.Single(model.Items, item => item.Id == skin.ItemObjectId);
        Assert.All(model.Items, item => Assert.False(item.Renderer.GameObject.ActiveInHierarchy));
    }

    [Fact]
    public void AnAccessoryShownSitsOnTopOfTheHelmet()
    {
        var model = PlayerCharacterModelBuilder.Build(_root.Transform);
        // Measured while the accessories are still hidden; taken later, a shown accessory would
        // raise the top it is compared with.
        var headTop = VisibleBounds(_root).Max.Y;

        foreach (var item in model.Items)
        {
            item.Renderer.GameObject.SetActive(true);
            var itemBounds = VisibleBounds(item.Renderer.GameObject);
            item.Renderer.GameObject.SetActive(false);

            // With a helmet top at 1.80, the accessory must end between 1.81 and 2.10 and begin
            // between 1.55 and 1.80, so it rises above the helmet without floating clear of it.
            Assert.InRange(itemBounds.Max.Y, headTop + 0.01f, headTop + 0.3f);
            Assert.InRange(itemBounds.Min.Y, headTop - 0.25f, headTop);
        }
    }

    /// <summary>
    /// Inactive objects are not searched, so hidden accessories do not add to the box.
    /// </summary>
    private static Bounds VisibleBounds(GameObject root)
    {
        var renderers = root.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        // Starting from a real renderer's box keeps the world origin out of the result, as a
        // default box would not. Adding the first renderer again in the loop changes nothing.
        var bounds = renderers[0].WorldBounds;
        foreach (var renderer in renderers)
            bounds.Encapsulate(renderer.WorldBounds);
        return bounds;
    }

    private static void AssertPainted(IReadOnlyList<MeshRenderer> renderers, Material material)
    {
        Assert.NotEmpty(renderers);
        // Compares references, so a renderer given a copy of the material fails.
        Assert.All(renderers, renderer => Assert.Same(material, renderer.Material));
    }
}
