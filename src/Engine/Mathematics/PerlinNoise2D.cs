namespace Engine.Mathematics;

/// <summary>
/// Improved (quintic-fade) Perlin gradient noise in two dimensions, in [-1, 1] and zero on the
/// integer lattice. The lattice repeats every 256 units.
/// </summary>
internal static class PerlinNoise2D
{
    private const int Size = 256;
    private const int Mask = Size - 1;

    // Doubled so a lookup of (permutation[x] + y) never needs a wrap.
    private static readonly byte[] Permutation = BuildPermutation();

    public static float Sample(float x, float y)
    {
        var floorX = MathF.Floor(x);
        var floorY = MathF.Floor(y);
        var cellX = (int)floorX & Mask;
        var cellY = (int)floorY & Mask;
        var fx = x - floorX;
        var fy = y - floorY;

        var u = Fade(fx);
        var v = Fade(fy);

        var a = Permutation[cellX] + cellY;
        var b = Permutation[cellX + 1] + cellY;

        var bottom = Lerp(Gradient(Permutation[a], fx, fy), Gradient(Permutation[b], fx - 1f, fy), u);
        var top = Lerp(Gradient(Permutation[a + 1], fx, fy - 1f), Gradient(Permutation[b + 1], fx - 1f, fy - 1f), u);
        return Lerp(bottom, top, v);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    // Eight directions: the four diagonals and the four axes. Any of them dotted with an offset
    // inside the cell keeps the blended result within [-1, 1].
    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static byte[] BuildPermutation()
    {
        var table = new byte[Size * 2];
        for (var i = 0; i < Size; i++)
            table[i] = (byte)i;

        // Fisher-Yates with a fixed xorshift sequence, so every run and platform gets the same noise.
        var state = 0x9E3779B9u;
        for (var i = Size - 1; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var j = (int)(state % (uint)(i + 1));
            (table[i], table[j]) = (table[j], table[i]);
        }

        Array.Copy(table, 0, table, Size, Size);
        return table;
    }
}
