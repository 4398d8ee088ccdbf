/*
 * Holds one material instance for each look used by the turret, barricade, landmine, bullet and
 * shock ring models. Each property is initialised once and then returns the same object, so a
 * change made to a material at run time shows on every model that uses it.
 */
using Engine.Rendering;

namespace Game.Content.Abilities;

/// <summary>The shared materials of the ability models, so equal parts batch together.</summary>
internal static class AbilityMaterials
{
    public static Material Wood { get; } = new("Barricade Wood", new Color(0.66f, 0.46f, 0.26f));

    public static Material DarkWood { get; } = new("Barricade Dark Wood", new Color(0.42f, 0.28f, 0.16f));

    /// <summary>
    /// Steel and DarkSteel are used by more than one kind of model, so a new tint here recolours
    /// the barricade as well as the turret.
    /// </summary>
    public static Material Steel { get; } = new("Ability Steel", new Color(0.44f, 0.48f, 0.54f));

    public static Material DarkSteel { get; } = new("Ability Dark Steel", new Color(0.18f, 0.2f, 0.24f));

    public static Material Hazard { get; } = new("Ability Hazard", new Color(0.96f, 0.76f, 0.12f));

    public static Material Crack { get; } = new("Barricade Crack", new Color(0.08f, 0.06f, 0.05f));

    public static Material MineShell { get; } = new("Landmine Shell", new Color(0.32f, 0.36f, 0.24f));

    public static Material MineTop { get; } = new("Landmine Top", new Color(0.22f, 0.25f, 0.18f));

    public static Material TurretBody { get; } = new("Turret Body", new Color(0.3f, 0.42f, 0.52f));

    /// <summary>
    /// Emission is a dimmer version of the base cyan, so the sensor and barrel tips keep some glow
    /// in shadow while still taking light.
    /// </summary>
    public static Material TurretAccent { get; } = new("Turret Accent", new Color(0.25f, 0.9f, 1f)) { EmissionColor = new Color(0.1f, 0.55f, 0.65f) };

    public static Material WarningLight { get; } = new("Landmine Light", new Color(1f, 0.15f, 0.1f)) { Unlit = true };

    public static Material MuzzleGlow { get; } = new("Turret Muzzle Glow", new Color(0.7f, 1f, 1f)) { Unlit = true };

    public static Material TracerCore { get; } = new("Turret Tracer", new Color(0.6f, 1f, 1f)) { Unlit = true };

    /// <summary>
    /// Needs Transparent for its alpha of 0.9 to blend; the other materials here are opaque.
    /// </summary>
    public static Material ShockRing { get; } = new("Shock Ring", new Color(1f, 0.85f, 0.55f, 0.9f)) { Unlit = true, Transparent = true };
}
