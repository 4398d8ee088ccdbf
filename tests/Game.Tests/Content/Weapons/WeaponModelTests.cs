/*
 * Builds real models and a carried set from the weapon configs that the static data service loads
 * out of the default resource folder, then checks their object hierarchy and proportions. The
 * configs are loaded anew for each test instance, and each test builds its objects under a parent
 * of its own. Because the assertions run over loaded data, a new or edited weapon config can fail
 * them without any change in code.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Game.Content.Characters;
using Game.Content.Weapons;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Tests.Infrastructure.Services.StaticDataServices;

namespace Game.Tests.Content.Weapons;

/// <summary>The models of the shipped weapons and the character's hand that carries them.</summary>
public class WeaponModelTests
{
    private readonly IReadOnlyList<WeaponConfig> _weapons =
        new StaticDataService(new CountingResourceLoader(new ResourceStore(ResourceStore.DefaultRootFolder))).WeaponConfigs;

    [Fact]
    public void EveryModelStartsHiddenWithFewRenderersAndAMuzzleAheadOfTheGrip()
    {
        var parent = new GameObject("Models").Transform;

        Assert.All(_weapons, weapon =>
        {
            var view = WeaponModelFactory.Build(weapon, parent);

            Assert.Same(weapon, view.WeaponConfig);
            Assert.False(view.GameObject.ActiveSelf);
            // The model is inactive at this point, so the search has to include inactive objects
            // to count its renderers.
            Assert.InRange(view.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count, 1, 2);
            Assert.Same(view.Transform, view.MuzzlePoint!.Parent);
            // The muzzle is a direct child of the view, so its local Z is its distance ahead of
            // the model's origin. The weapon id is only the failure message.
            Assert.True(view.MuzzlePoint.LocalPosition.Z > 0.15f, weapon.WeaponId);
            Assert.Equal(Quaternion.Identity, view.MuzzlePoint.LocalRotation);
        });
    }

    [Fact]
    public void TheSlotTypesHaveTheirOwnSilhouettesPistolsShortRiflesLongHeavyWeaponsBulky()
    {
        var parent = new GameObject("Models").Transform;
        var sizes = _weapons.ToLookup(weapon => weapon.WeaponType, weapon => BodySize(WeaponModelFactory.Build(weapon, parent).GameObject));

        // Comparing the longest of one type with the shortest of the next leaves no overlap
        // between the types. Max and Min throw on an empty group, so each of the four types needs
        // at least one config.
        Assert.True(sizes[WeaponType.WeaponType_01].Max(size => size.Z) < sizes[WeaponType.WeaponType_02].Min(size => size.Z));
        Assert.True(sizes[WeaponType.WeaponType_02].Max(size => size.Z) < sizes[WeaponType.WeaponType_03].Min(size => size.Z));
        var heavyWidth = sizes[WeaponType.WeaponType_04].Min(size => size.X);
        Assert.All(sizes.Where(group => group.Key != WeaponType.WeaponType_04).SelectMany(group => group), size => Assert.True(size.X < heavyWidth));
    }

    [Fact]
    public void TheHandHoldsOneHiddenModelPerWeaponUnderAnInactiveHolderOnTheWeaponSocket()
    {
        var player = new GameObject("Player");
        var character = PlayerCharacterFactory.Build(player.Transform);

        var carried = PlayerCarriedWeaponSetBuilder.Build(player, character, _weapons);

        Assert.Same(carried.WeaponSet, player.GetComponent<Game.Player.Weapons.PlayerCarriedWeaponSet>());
        Assert.Same(character.WeaponSocket, carried.WeaponRoot.Transform.Parent);
        Assert.False(carried.WeaponRoot.ActiveSelf);
        // The comparison is ordered: the view at index i must carry the config at index i.
        Assert.Equal(_weapons, carried.WeaponSet.Weapons.Select(view => view!.WeaponConfig));
        Assert.All(carried.WeaponSet.Weapons, view => Assert.Same(carried.WeaponRoot.Transform, view!.Transform.Parent));
        Assert.False(carried.WeaponSet.HasActiveWeapon);
    }

    /// <summary>
    /// Measures only the mesh on the body child, so a second renderer on the model does not count
    /// towards its size.
    /// </summary>
    private static Vector3 BodySize(GameObject model) =>
        model.Transform.Find(WeaponModelFactory.BodyObjectName)!.GameObject.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Size;
}
