namespace Engine.Effects;

/// <summary>
/// The soft round dot every particle and trail is drawn with: white, its alpha falling smoothly
/// from the centre to nothing at the rim, as RGBA bytes for the backend to upload.
/// </summary>
public static class ParticleSprite
{
    public const int Size = 64;

    public static byte[] CreatePixels()
    {
        var pixels = new byte[Size * Size * 4];
        var centre = (Size - 1) * 0.5f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = (x - centre) / centre;
                var dy = (y - centre) / centre;
                var d = Math.Clamp(MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                var falloff = 1f - d * d;
                var alpha = falloff * falloff;
                var o = (y * Size + x) * 4;
                pixels[o] = 255;
                pixels[o + 1] = 255;
                pixels[o + 2] = 255;
                pixels[o + 3] = (byte)MathF.Round(alpha * 255f);
            }
        }

        return pixels;
    }
}
