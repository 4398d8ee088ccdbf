/*
 * Displays the weapons of one type in a row, each enlarged above a pedestal with its id and
 * rarity. Build places pedestals through a LevelBuilder of its own and models through
 * WeaponModelFactory, then sets the camera from the row's width. TypeName supplies both the
 * heading and the group's name.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Gallery;
using Game.Content.Weapons;
using Game.Infrastructure.Services.WeaponServices;
using Game.Scenes.Building;

namespace Game.Scenes.Gallery;

/// <summary>The weapons of one type on pedestals, turned to show their side, twice the size they are in the hand.</summary>
public static class GalleryWeapons
{
    private const float Spacing = 2.6f;
    private const float PedestalHeight = 1.1f;

    public static GalleryGroup Build(Transform parent, WeaponType type, IReadOnlyList<WeaponConfig> weapons, Vector3 center)
    {
        var root = new GameObject($"Gallery Weapons {type}", parent).Transform;
        var level = new LevelBuilder(root);
        // A single weapon gives a width of 0 and stands exactly at the centre.
        var width = Spacing * (weapons.Count - 1);
        for (var i = 0; i < weapons.Count; i++)
        {
            var spot = center + new Vector3(-width * 0.5f + i * Spacing, 0f, 0f);
            // Position and scale both use half the height: the centre sits at 0.55, and a cylinder
            // mesh two units tall then reaches from the floor to 1.1.
            level.Visual($"Pedestal {i}", Primitives.Cylinder, Palette.DarkMetal, spot + new Vector3(0f, PedestalHeight * 0.5f, 0f), new Vector3(0.6f, PedestalHeight * 0.5f, 0.6f));
            var holder = new GameObject($"Weapon Stand {i}", root);
            holder.Transform.Position = spot + new Vector3(0f, PedestalHeight + 0.35f, 0f);
            holder.Transform.Rotation = Rotations.Euler(0f, -90f, 0f);
            // The scale sits on the holder, so the model built under it is doubled without its own
            // transform being touched.
            holder.Transform.LocalScale = new Vector3(2f);
            var view = WeaponModelFactory.Build(weapons[i], holder.Transform);
            view.GameObject.SetActive(true);
            GalleryLabel.Build(root, $"{weapons[i].WeaponId}\n{weapons[i].Rarity}", spot + new Vector3(0f, PedestalHeight + 1.1f, 0f), 1.8f, 20f);
        }

        GalleryLabel.Build(root, TypeName(type), center + new Vector3(0f, 2.9f, 0f), 6f, 50f);
        var target = center + new Vector3(0f, 1.5f, 0f);
        // Short rows keep a distance of at least 4.5: two weapons would give only 2.47, while five
        // give a width of 10.4 and a distance of 9.88.
        var distance = MathF.Max(width * 0.95f, 4.5f);
        return new GalleryGroup($"weapons-{TypeName(type).ToLowerInvariant()}", target + new Vector3(0f, distance * 0.25f, -distance), target);
    }

    /// <summary>
    /// Changing a word here also changes the group's name, for example "weapons-pistols". A type
    /// without an entry falls back to its enum name.
    /// </summary>
    private static string TypeName(WeaponType type) => type switch
    {
        WeaponType.WeaponType_01 => "Pistols",
        WeaponType.WeaponType_02 => "Shotguns",
        WeaponType.WeaponType_03 => "Rifles",
        WeaponType.WeaponType_04 => "Heavy",
        _ => type.ToString(),
    };
}
