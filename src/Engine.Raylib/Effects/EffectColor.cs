using EngineColor = Engine.Rendering.Color;

namespace Engine.Raylib.Effects;

/// <summary>Packs engine colours into the effect vertices' RGBA bytes.</summary>
internal static class EffectColor
{
    public static uint Pack(EngineColor color) =>
        Byte(color.R) | (Byte(color.G) << 8) | (Byte(color.B) << 16) | (Byte(color.A) << 24);

    private static uint Byte(float value) => (uint)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}
