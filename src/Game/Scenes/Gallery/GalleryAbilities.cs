/*
 * Lays out the ability exhibits along the x axis and returns the camera position and look-at point
 * that frame them. Build takes prefabs from AbilityPrefabCatalog, instantiates them under one
 * root, then puts the barricades and the turret into the state to show. The landmine is shown as
 * instantiated.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Abilities.AutoTurrets;
using Game.Abilities.Barricades;
using Game.Content.Abilities;
using Game.Gallery;

namespace Game.Scenes.Gallery;

/// <summary>The placeable abilities: a barricade at each of its four states of wear, a landmine and a turret with its head turned.</summary>
public static class GalleryAbilities
{
    private const float Spacing = 2.4f;

    public static GalleryGroup Build(Transform parent, Vector3 center)
    {
        var root = new GameObject("Gallery Abilities", parent).Transform;
        var barricade = AbilityPrefabCatalog.Get(AbilityPrefabCatalog.Barricade);
        for (var i = 0; i < 4; i++)
        {
            // The four copies stand at x offsets -7.2, -4.8, -2.4 and 0, which leaves the right
            // side to the mine at 2.88 and the turret at 5.76.
            var spot = center + new Vector3((i - 3f) * Spacing, 0f, 0f);
            var copy = barricade.Instantiate(spot, Quaternion.Identity, root).GetComponent<Barricade>()!;
            copy.Initialize();
            // MathF.Sign(0) is 0, so the first copy takes no damage. The others take i quarters of
            // the maximum plus 0.5, which lands them just past the quarter rather than on it: with
            // a maximum of 100, 25.5, 50.5 and 75.5.
            copy.TakeDamage(copy.Health!.MaxValue * 0.25f * i + 0.5f * MathF.Sign(i));
            GalleryLabel.Build(root, $"barricade {100 - 25 * i}%", spot + new Vector3(0f, 2.2f, 0f), 2.2f, 22f);
        }

        var mineSpot = center + new Vector3(Spacing * 1.2f, 0f, -0.6f);
        AbilityPrefabCatalog.Get(AbilityPrefabCatalog.Landmine).Instantiate(mineSpot, Quaternion.Identity, root);
        GalleryLabel.Build(root, "landmine", mineSpot + new Vector3(0f, 1f, 0f), 2f, 22f);

        var turretSpot = center + new Vector3(Spacing * 2.4f, 0f, 0f);
        var turret = AbilityPrefabCatalog.Get(AbilityPrefabCatalog.AutoTurret).Instantiate(turretSpot, Quaternion.Identity, root).GetComponent<AutoTurret>()!;
        turret.Initialize(null);
        turret.Rotator!.TurretHead!.Rotation = Rotations.Euler(0f, -35f, 0f);
        GalleryLabel.Build(root, "turret", turretSpot + new Vector3(0f, 2.3f, 0f), 2f, 22f);

        var target = center + new Vector3(-Spacing * 0.6f, 0.9f, 0f);
        return new GalleryGroup("abilities", target + new Vector3(0f, 2.6f, -8.5f), target);
    }
}
