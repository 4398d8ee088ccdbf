/*
 * Builds a flat pad around a floor point and stands a ship on it, with every part placed by a
 * fixed offset. Build lays the pad first, then hands BuildShip a base point one metre towards -Z.
 * BuildShip measures the hull parts from a second point 1.7 m higher and the legs from the base
 * point itself. There is no yaw to pass in, so the cockpit always points to +Z and the engines to
 * -Z.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Scenes.Building;

namespace Game.Scenes.Lobby;

/// <summary>The spaceship landing pad with a parked ship, where visitors arrive and leave.</summary>
public static class LandingPadBuilder
{
    public static void Build(LevelBuilder level, Vector3 center)
    {
        level.Visual("Landing Pad Ring", Primitives.Cylinder, Palette.HazardYellow, center + new Vector3(0f, 0.02f, 0f), new Vector3(11f, 0.02f, 11f));
        // The slab spans Y 0 to 0.12 and the marks are 0.02 thick around 0.13, so they start
        // exactly on its top; a thicker slab would swallow them.
        level.Block("Landing Pad", center + new Vector3(0f, 0.06f, 0f), new Vector3(9.6f, 0.12f, 9.6f), Palette.Concrete, GameLayers.Ground);
        // The three bars join into an H: the side bars' inner edges lie at 1.2 - 0.25 = 0.95, half
        // the middle bar's length of 1.9.
        level.Visual("Pad Mark Left", Primitives.Cube, Palette.HazardYellow, center + new Vector3(-1.2f, 0.13f, 0f), new Vector3(0.5f, 0.02f, 3.4f));
        level.Visual("Pad Mark Right", Primitives.Cube, Palette.HazardYellow, center + new Vector3(1.2f, 0.13f, 0f), new Vector3(0.5f, 0.02f, 3.4f));
        level.Visual("Pad Mark Middle", Primitives.Cube, Palette.HazardYellow, center + new Vector3(0f, 0.13f, 0f), new Vector3(1.9f, 0.02f, 0.5f));
        BuildShip(level, center + new Vector3(0f, 0f, -1f));
    }

    private static void BuildShip(LevelBuilder level, Vector3 basePoint)
    {
        var hull = new Material("Ship Hull", new Color(0.88f, 0.9f, 0.93f));
        var stripe = Palette.Accent("Ship Stripe", new Color(0.95f, 0.4f, 0.15f));
        var engineGlow = new Material("Engine Glow", new Color(0.45f, 0.8f, 1f)) { Unlit = true };
        var body = basePoint + new Vector3(0f, 1.7f, 0f);

        // The 90 degree pitch lays the upright capsule along Z. The layer and collider are then
        // set by hand, since this call passes no layer as the Block calls do.
        var fuselage = level.Visual("Ship Fuselage", Primitives.Capsule, hull, body, new Vector3(2.2f, 3.6f, 2.2f), new Vector3(90f, 0f, 0f));
        fuselage.Layer = GameLayers.Obstacle;
        fuselage.AddComponent<Engine.Physics.CapsuleCollider>();
        level.Visual("Ship Cockpit", Primitives.Sphere, Palette.Glass, body + new Vector3(0f, 0.55f, 2.2f), new Vector3(1.3f, 0.9f, 1.9f));
        level.Visual("Ship Stripe", Primitives.Cube, stripe, body + new Vector3(0f, 0f, 0.4f), new Vector3(2.25f, 0.3f, 3f));
        // The opposite rolls mirror the wings, so both outer tips rise by about 0.17 m over the
        // wing's centre. The inner ends reach 0.3 m into the hull, which hides the joint.
        level.Block("Ship Wing Left", body + new Vector3(-2.4f, -0.3f, -0.6f), new Vector3(3.2f, 0.18f, 2.2f), hull, GameLayers.Obstacle, new Vector3(0f, 0f, -6f));
        level.Block("Ship Wing Right", body + new Vector3(2.4f, -0.3f, -0.6f), new Vector3(3.2f, 0.18f, 2.2f), hull, GameLayers.Obstacle, new Vector3(0f, 0f, 6f));
        level.Block("Ship Fin", body + new Vector3(0f, 1.3f, -2.6f), new Vector3(0.18f, 1.6f, 1.4f), stripe, GameLayers.Obstacle, new Vector3(-20f, 0f, 0f));
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            level.Visual($"Ship Engine {i}", Primitives.Cylinder, Palette.DarkMetal, body + new Vector3(side * 0.8f, -0.2f, -3.6f), new Vector3(0.7f, 0.5f, 0.7f), new Vector3(90f, 0f, 0f));
            // A cylinder is two units tall at scale one, so the engine ends at -3.6 - 0.5 = -4.1
            // and the glow disc begins right there.
            level.Visual($"Ship Engine Glow {i}", Primitives.Cylinder, engineGlow, body + new Vector3(side * 0.8f, -0.2f, -4.12f), new Vector3(0.55f, 0.02f, 0.55f), new Vector3(90f, 0f, 0f));
            // Legs start from the base point, not the body: they span Y 0 to 0.7, with the lowest
            // 0.12 m sunk in the slab.
            level.Visual($"Ship Leg Front {i}", Primitives.Cube, Palette.DarkMetal, basePoint + new Vector3(side * 1f, 0.35f, 2f), new Vector3(0.15f, 0.7f, 0.15f));
            level.Visual($"Ship Leg Back {i}", Primitives.Cube, Palette.DarkMetal, basePoint + new Vector3(side * 1.4f, 0.35f, -2f), new Vector3(0.15f, 0.7f, 0.15f));
        }
    }
}
