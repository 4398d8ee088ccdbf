/*
 * Keeps the arena's palette in one place as read-only values, which the floor, gate and prop
 * builders read directly or vary by scaling and by changing the alpha, so an edit here recolours
 * each of those uses.
 */
using Engine.Rendering;

namespace Game.Content.Arena;

/// <summary>The arena's colours: warm light concrete, teal and orange trim, safety yellow, and the red of the enemy gates.</summary>
public static class ArenaColors
{
    public static readonly Color Grout = new(0.4f, 0.39f, 0.38f);
    /// <summary>
    /// The floor painter multiplies this by a random shade of up to 1.04, so keep the channels low
    /// enough to stay within 1.
    /// </summary>
    public static readonly Color Tile = new(0.66f, 0.63f, 0.58f);
    public static readonly Color TileAlternate = new(0.58f, 0.57f, 0.55f);
    public static readonly Color Paint = new(0.9f, 0.89f, 0.85f);
    public static readonly Color Teal = new(0.1f, 0.52f, 0.56f);
    public static readonly Color Orange = new(0.98f, 0.55f, 0.18f);
    public static readonly Color SafetyYellow = new(0.98f, 0.8f, 0.14f);
    /// <summary>
    /// Used for the floor's hazard stripes, the dark bands on the gate posts and the tunnel's end
    /// wall.
    /// </summary>
    public static readonly Color Stripe = new(0.16f, 0.16f, 0.18f);
    public static readonly Color Stain = new(0.47f, 0.46f, 0.44f);
    public static readonly Color Wall = new(0.9f, 0.87f, 0.8f);
    public static readonly Color WallBase = new(0.62f, 0.6f, 0.58f);
    public static readonly Color Coping = new(0.34f, 0.38f, 0.44f);
    public static readonly Color Steel = new(0.5f, 0.55f, 0.6f);
    public static readonly Color DarkSteel = new(0.22f, 0.24f, 0.28f);
    public static readonly Color Wood = new(0.78f, 0.56f, 0.32f);
    public static readonly Color WoodDark = new(0.55f, 0.37f, 0.2f);
    public static readonly Color BarrelRed = new(0.85f, 0.27f, 0.2f);
    public static readonly Color BarrelBlue = new(0.2f, 0.45f, 0.82f);
    /// <summary>
    /// Colours the gate's light strip, spheres, see-through field and lamp together.
    /// </summary>
    public static readonly Color GateGlow = new(1f, 0.3f, 0.2f);
    public static readonly Color LampGlow = new(1f, 0.92f, 0.7f);
    public static readonly Color Grass = new(0.42f, 0.66f, 0.33f);
    public static readonly Color Leaves = new(0.3f, 0.58f, 0.3f);
    public static readonly Color Trunk = new(0.45f, 0.32f, 0.22f);
}
