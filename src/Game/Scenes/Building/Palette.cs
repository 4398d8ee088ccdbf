/*
 * Holds the level materials as static get-only properties, each created once when the class is
 * initialised and then returned as the same instance on every read. Changing a property of one at
 * run time therefore changes every prop that uses it. Accent differs: each call makes a new
 * material, so a caller that wants props to share one should keep the result. Its emission is the
 * colour times 0.45, so a red of 1 emits 0.45.
 */
using Engine.Rendering;

namespace Game.Scenes.Building;

/// <summary>The shared materials of the levels, so equal props batch together.</summary>
public static class Palette
{
    public static Material Floor { get; } = new("Floor", new Color(0.56f, 0.53f, 0.48f));

    public static Material FloorTile { get; } = new("Floor Tile", new Color(0.46f, 0.44f, 0.41f));

    public static Material Wall { get; } = new("Wall", new Color(0.82f, 0.8f, 0.76f));

    public static Material WallTrim { get; } = new("Wall Trim", new Color(0.3f, 0.33f, 0.38f));

    public static Material Metal { get; } = new("Metal", new Color(0.42f, 0.46f, 0.52f));

    public static Material DarkMetal { get; } = new("Dark Metal", new Color(0.2f, 0.22f, 0.26f));

    public static Material Crate { get; } = new("Crate", new Color(0.72f, 0.52f, 0.3f));

    public static Material Barrel { get; } = new("Barrel", new Color(0.75f, 0.28f, 0.2f));

    public static Material Grass { get; } = new("Grass", new Color(0.36f, 0.55f, 0.3f));

    public static Material Trunk { get; } = new("Trunk", new Color(0.42f, 0.3f, 0.2f));

    public static Material Leaves { get; } = new("Leaves", new Color(0.28f, 0.5f, 0.28f));

    public static Material Concrete { get; } = new("Concrete", new Color(0.58f, 0.6f, 0.62f));

    public static Material HazardYellow { get; } = new("Hazard Yellow", new Color(0.95f, 0.78f, 0.16f));

    /// <summary>
    /// The alpha of 0.5 is paired with the Transparent flag; keep the two together.
    /// </summary>
    public static Material Glass { get; } = new("Glass", new Color(0.55f, 0.8f, 1f, 0.5f)) { Transparent = true };

    public static Material LampGlow { get; } = new("Lamp Glow", new Color(1f, 0.9f, 0.65f)) { Unlit = true };

    /// <summary>A bright sign or trim colour that glows a little.</summary>
    public static Material Accent(string name, Color color) => new(name, color) { EmissionColor = color * 0.45f };
}
