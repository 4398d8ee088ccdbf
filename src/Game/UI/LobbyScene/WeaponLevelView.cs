/*
 * Maps a weapon level to five star images, three whole and two half, and switches each one on or
 * off. Every call sets all five, so nothing from the previous level remains.
 */
using Engine.Core;
using Engine.UI;
using Game.Infrastructure.Services.WeaponServices;

namespace Game.UI.LobbyScene;

/// <summary>A weapon's grade as up to three stars, with half stars between the whole ones.</summary>
public sealed class WeaponLevelView : Component
{
    internal StarImage? WeaponLevelImage01 { get; set; }
    internal StarImage? WeaponLevelImage02 { get; set; }
    internal StarImage? WeaponLevelImage03 { get; set; }
    internal StarImage? WeaponHalfLevelImage01 { get; set; }
    internal StarImage? WeaponHalfLevelImage02 { get; set; }

    public void SetLevel(WeaponLevel weaponLevel)
    {
        // The second number says which half star to show, not how many. Level2_5 gives (2, 2):
        // whole stars 01 and 02 plus half star 02, with half star 01 hidden. A value outside the
        // listed levels hides everything.
        var (full, half) = weaponLevel switch
        {
            WeaponLevel.Level1 => (1, 0),
            WeaponLevel.Level1_5 => (1, 1),
            WeaponLevel.Level2 => (2, 0),
            WeaponLevel.Level2_5 => (2, 2),
            WeaponLevel.Level3 => (3, 0),
            _ => (0, 0),
        };
        // Whole stars add up, hence the >= tests, while at most one half star shows, hence the ==
        // tests below.
        SetShown(WeaponLevelImage01, full >= 1);
        SetShown(WeaponLevelImage02, full >= 2);
        SetShown(WeaponLevelImage03, full >= 3);
        SetShown(WeaponHalfLevelImage01, half == 1);
        SetShown(WeaponHalfLevelImage02, half == 2);
    }

    /// <summary>Hides every star, for a slot without a weapon.</summary>
    public void HideAll() => SetLevel(0);

    private static void SetShown(StarImage? image, bool isShown)
    {
        if (image is { IsDestroyed: false })
            image.GameObject.SetActive(isShown);
    }
}
