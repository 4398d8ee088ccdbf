/*
 * Shows the player model once per skin, sorted into rows by category with each row centred on its
 * own. Build filters the skins for each category and tracks the longest row to set the camera
 * distance, while Dress assembles one character and applies its skin.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Content.Characters;
using Game.Gallery;
using Game.Infrastructure.Services.CustomizationServices;
using Game.Scenes.Player;

namespace Game.Scenes.Gallery;

/// <summary>The character once in every skin of the catalog, a row per category (body, face, item), each named under it.</summary>
public static class GallerySkins
{
    private const float Spacing = 1.5f;
    private const float RowDepth = 2.6f;

    public static GalleryGroup Build(Transform parent, IReadOnlyList<PlayerSkinConfig> skins, Vector3 center)
    {
        var root = new GameObject("Gallery Skins", parent).Transform;
        var categories = Enum.GetValues<PlayerSkinCategory>();
        var widest = 0;
        for (var row = 0; row < categories.Length; row++)
        {
            var inRow = skins.Where(skin => skin.Category == categories[row]).ToList();
            widest = Math.Max(widest, inRow.Count);
            // Three skins give a width of 3 and offsets of -1.5, 0 and 1.5. An empty category
            // gives -1.5, but then the inner loop does not run and the row stays blank.
            var width = Spacing * (inRow.Count - 1);
            for (var i = 0; i < inRow.Count; i++)
            {
                var position = center + new Vector3(-width * 0.5f + i * Spacing, 0f, row * RowDepth);
                Dress(root, inRow[i], position);
                GalleryLabel.Build(root, inRow[i].SkinId, position + new Vector3(0f, 2.3f, 0f), 1.45f, 17f);
            }
        }

        GalleryLabel.Build(root, "Skins", center + new Vector3(0f, 3.6f, RowDepth * categories.Length), 6f, 60f);
        var target = center + new Vector3(0f, 0.6f, RowDepth);
        // The longest row sets the distance: eight skins put the camera 8 * 1.5 * 0.75 + 1 = 10 in
        // front of the second row.
        return new GalleryGroup("skins", target + new Vector3(0f, 4.4f, -widest * Spacing * 0.75f - 1f), target);
    }

    private static void Dress(Transform root, PlayerSkinConfig skin, Vector3 position)
    {
        var stand = new GameObject("Skin " + skin.SkinId, root);
        // The stand stays inactive while the character and its applier are put together, and is
        // activated before Apply, so the skin goes onto a complete, active character.
        stand.SetActive(false);
        stand.Transform.SetPositionAndRotation(position, Rotations.Euler(0f, 180f, 0f));
        var applier = PlayerSkinApplierBuilder.Build(PlayerCharacterFactory.Build(stand.Transform));
        stand.SetActive(true);
        applier.Apply(skin);
    }
}
