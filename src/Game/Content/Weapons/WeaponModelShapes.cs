/*
 * Writes a weapon's boxes and tubes into the caller's WeaponModelParts and returns the muzzle
 * position. Build picks one of four shape methods by weapon type; each derives its barrel from the
 * look's Extension and adds or recolours details by its tier. Positions are in unscaled model
 * space, because WeaponModelFactory places both the meshes and the muzzle point under a root that
 * carries the scale. Parts are placed by their centre, so a changed length must be carried into
 * the centre and the returned muzzle as well.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Infrastructure.Services.WeaponServices;

namespace Game.Content.Weapons;

/// <summary>
/// The silhouettes of the four slot types, built around the grip at the origin with the barrel
/// along +Z: a compact pistol, a chunky pump shotgun with a wide barrel, a long rifle with scope and
/// magazine, and a bulky cannon with glowing coils. Each returns its muzzle, the barrel's tip.
/// </summary>
public static class WeaponModelShapes
{
    private static readonly Color Wood = new(0.5f, 0.3f, 0.16f);

    /// <summary>
    /// Any type without its own case, including an undefined value, gets the pistol, so a new type
    /// shows as a pistol until it has an arm here.
    /// </summary>
    public static Vector3 Build(WeaponType weaponType, WeaponModelParts parts, WeaponModelLook look) => weaponType switch
    {
        WeaponType.WeaponType_02 => Shotgun(parts, look),
        WeaponType.WeaponType_03 => Rifle(parts, look),
        WeaponType.WeaponType_04 => Heavy(parts, look),
        _ => Pistol(parts, look),
    };

    private static Vector3 Pistol(WeaponModelParts parts, WeaponModelLook look)
    {
        var slideLength = 0.2f + 0.05f * look.Extension;
        // The slide is centred at z 0.11, so its front is half a length further: 0.21 at one star
        // (length 0.2) and 0.235 at three (0.25).
        var slideFront = 0.11f + slideLength * 0.5f;
        parts.Box(new Vector3(0f, 0.065f, 0.11f), new Vector3(0.05f, 0.055f, slideLength), look.Metal);
        parts.Box(new Vector3(0f, 0.03f, 0.1f), new Vector3(0.044f, 0.03f, slideLength * 0.8f), look.Frame);
        parts.Box(new Vector3(0f, -0.035f, 0.005f), new Vector3(0.04f, 0.11f, 0.055f), new Vector3(-14f, 0f, 0f), look.Grip);
        parts.Box(new Vector3(0f, 0.005f, 0.06f), new Vector3(0.012f, 0.03f, 0.05f), look.Frame);
        parts.Tube(new Vector3(0f, 0.065f, slideFront + 0.012f), 0.028f, 0.024f, look.Frame);
        // Spans x 0.024 to 0.028 while the slide's side is at 0.025, so the strip stands out by
        // 0.003, on the +X side only. Flush faces would flicker.
        parts.GlowBox(new Vector3(0.026f, 0.07f, 0.11f), new Vector3(0.004f, 0.012f, slideLength * 0.7f));
        if (look.HasFineTrim)
            parts.GlowBox(new Vector3(0f, 0.096f, slideFront - 0.02f), new Vector3(0.01f, 0.012f, 0.016f));
        if (look.IsTopTier)
            parts.Box(new Vector3(0f, 0.065f, slideFront + 0.04f), new Vector3(0.056f, 0.045f, 0.035f), look.Trim);
        // Sits just ahead of the foremost part: the barrel stub ends at slideFront + 0.026 and the
        // top-tier block at slideFront + 0.0575. A one-star pistol without the block gets z 0.238.
        return new Vector3(0f, 0.065f, slideFront + (look.IsTopTier ? 0.06f : 0.028f));
    }

    private static Vector3 Shotgun(WeaponModelParts parts, WeaponModelLook look)
    {
        var barrelLength = 0.3f + 0.06f * look.Extension;
        // The receiver's front face, 0.05 + 0.22 / 2, so the barrel begins where the body ends.
        // Moving or resizing the receiver means changing this too.
        var barrelStart = 0.16f;
        var barrelFront = barrelStart + barrelLength;
        var barrelY = 0.075f;
        var pump = look.HasFineTrim ? look.Trim : Wood;
        parts.Box(new Vector3(0f, 0.05f, 0.05f), new Vector3(0.095f, 0.1f, 0.22f), look.Metal);
        parts.Box(new Vector3(0f, 0.02f, -0.17f), new Vector3(0.075f, 0.11f, 0.24f), new Vector3(10f, 0f, 0f), Wood);
        parts.Box(new Vector3(0f, -0.035f, 0f), new Vector3(0.05f, 0.09f, 0.05f), new Vector3(-16f, 0f, 0f), look.Grip);
        // The twin barrels sit 0.06 apart with a diameter of 0.062, so they overlap slightly and
        // leave no gap. Together they are 0.122 wide, which is why the glow ring below grows from
        // 0.1 to 0.13.
        if (look.IsTopTier)
        {
            parts.Tube(new Vector3(-0.03f, barrelY, barrelStart + barrelLength * 0.5f), barrelLength, 0.062f, look.Frame);
            parts.Tube(new Vector3(0.03f, barrelY, barrelStart + barrelLength * 0.5f), barrelLength, 0.062f, look.Frame);
        }
        else
        {
            parts.Tube(new Vector3(0f, barrelY, barrelStart + barrelLength * 0.5f), barrelLength, 0.09f, look.Frame);
        }

        // Centre and length are chosen together: 0.45 is half of 0.9, so the tube starts level
        // with the barrel and ends a tenth short of it.
        parts.Tube(new Vector3(0f, 0.012f, barrelStart + barrelLength * 0.45f), barrelLength * 0.9f, 0.05f, look.Metal);
        parts.Box(new Vector3(0f, 0.015f, barrelStart + barrelLength * 0.5f), new Vector3(0.1f, 0.07f, 0.13f), pump);
        parts.GlowTube(new Vector3(0f, barrelY, barrelFront - 0.02f), 0.024f, look.IsTopTier ? 0.13f : 0.1f);
        parts.GlowBox(new Vector3(0f, 0.102f, 0.05f), new Vector3(0.02f, 0.006f, 0.16f));
        // For twin barrels this point lies midway between them, not in either bore.
        return new Vector3(0f, barrelY, barrelFront + 0.01f);
    }

    private static Vector3 Rifle(WeaponModelParts parts, WeaponModelLook look)
    {
        var barrelLength = 0.34f + 0.1f * look.Extension;
        // Lies inside the handguard, which spans z 0.22 to 0.38, so the joint is hidden. The
        // barrel's front runs from 0.68 at one star to 0.78 at three.
        var barrelStart = 0.34f;
        var barrelY = 0.055f;
        parts.Box(new Vector3(0f, 0.045f, 0.1f), new Vector3(0.055f, 0.075f, 0.32f), look.Metal);
        parts.Box(new Vector3(0f, 0.045f, 0.3f), new Vector3(0.06f, 0.06f, 0.16f), look.HasFineTrim ? look.Trim : look.Frame);
        parts.Tube(new Vector3(0f, barrelY, barrelStart + barrelLength * 0.5f), barrelLength, 0.026f, look.Frame);
        parts.Box(new Vector3(0f, 0.03f, -0.15f), new Vector3(0.05f, 0.085f, 0.22f), look.Grip);
        parts.Box(new Vector3(0f, -0.035f, 0.0f), new Vector3(0.04f, 0.09f, 0.045f), new Vector3(-16f, 0f, 0f), look.Grip);
        parts.Box(new Vector3(0f, -0.045f, 0.14f), new Vector3(0.035f, 0.12f, 0.055f), new Vector3(14f, 0f, 0f), look.Frame);
        parts.Tube(new Vector3(0f, 0.12f, 0.1f), 0.2f, 0.042f, look.Frame);
        parts.Box(new Vector3(0f, 0.09f, 0.1f), new Vector3(0.02f, 0.03f, 0.08f), look.Frame);
        // The scope tube ends at z 0.2 and this lens spans 0.199 to 0.211, so it touches the tube
        // and shows in front of it.
        parts.GlowTube(new Vector3(0f, 0.12f, 0.205f), 0.012f, 0.034f);
        if (look.HasFineTrim)
            parts.GlowBox(new Vector3(0.029f, 0.05f, 0.1f), new Vector3(0.004f, 0.01f, 0.24f));
        return new Vector3(0f, barrelY, barrelStart + barrelLength + 0.01f);
    }

    private static Vector3 Heavy(WeaponModelParts parts, WeaponModelLook look)
    {
        var barrelLength = 0.28f + 0.06f * look.Extension;
        // Equals the body's front face, 0.1 + 0.36 / 2.
        var barrelStart = 0.28f;
        var barrelY = 0.085f;
        parts.Box(new Vector3(0f, 0.075f, 0.1f), new Vector3(0.13f, 0.14f, 0.36f), look.Metal);
        parts.Box(new Vector3(0f, 0.17f, 0.12f), new Vector3(0.03f, 0.05f, 0.16f), look.Frame);
        parts.Box(new Vector3(0f, -0.03f, 0.0f), new Vector3(0.045f, 0.09f, 0.05f), new Vector3(-12f, 0f, 0f), look.Grip);
        parts.Box(new Vector3(0f, 0.06f, -0.13f), new Vector3(0.11f, 0.11f, 0.1f), look.Trim);
        parts.Tube(new Vector3(0f, barrelY, barrelStart + barrelLength * 0.5f), barrelLength, 0.09f, look.Frame);
        // This collar starts at the barrel's end and adds 0.04, so the muzzle returned below is
        // 0.045 past the barrel.
        parts.Tube(new Vector3(0f, barrelY, barrelStart + barrelLength + 0.02f), 0.04f, 0.12f, look.Metal);
        const int coils = 3;
        // Spreads the coils evenly from 0.05 after the barrel's start to 0.05 before its end: a
        // 0.28 barrel gets them at z 0.33, 0.42 and 0.51. At least two coils are needed, since one
        // would divide zero by zero and give NaN. Their diameter of 0.125 exceeds the barrel's
        // 0.09, so they stay visible around it.
        for (var coil = 0; coil < coils; coil++)
            parts.GlowTube(new Vector3(0f, barrelY, barrelStart + 0.05f + coil * (barrelLength - 0.1f) / (coils - 1)), 0.026f, 0.125f);
        parts.GlowBox(new Vector3(0.068f, 0.08f, 0.08f), new Vector3(0.012f, 0.06f, 0.18f));
        // Mirrors the panel above onto the -X side, so only the top tiers glow on both sides.
        if (look.IsTopTier)
            parts.GlowBox(new Vector3(-0.068f, 0.08f, 0.08f), new Vector3(0.012f, 0.06f, 0.18f));
        return new Vector3(0f, barrelY, barrelStart + barrelLength + 0.045f);
    }
}
