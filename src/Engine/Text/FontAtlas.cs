namespace Engine.Text;

/// <summary>
/// The single-channel coverage bitmap all glyphs of a font are baked into: one byte of alpha per pixel,
/// row by row from the top. Both sides are powers of two. The pixels never change once baked, so a
/// backend uploads an atlas once and can key its texture by <see cref="Id"/>.
/// </summary>
public sealed class FontAtlas
{
    private static int _lastId;
    private readonly byte[] _pixels;

    internal FontAtlas(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
        Id = Interlocked.Increment(ref _lastId);
    }

    /// <summary>Unique among all atlases baked in this process.</summary>
    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    public ReadOnlySpan<byte> Pixels => _pixels;

    public byte GetPixel(int x, int y) => _pixels[y * Width + x];
}
