/*
 * Converts each channel separately, alpha included, without premultiplying.
 */
using EngineColor = Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>Engine colours (0..1 floats) as raylib colours (bytes).</summary>
public static class RaylibColors
{
    public static RaylibColor ToRaylib(this EngineColor color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>
    /// Clamping first keeps the cast within a byte; adding 0.5 rounds, so 0.5 becomes 128.
    /// </summary>
    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}
