using Engine.Text;
using Raylib_cs;

namespace Engine.Raylib.Interface;

/// <summary>
/// GPU textures of font atlases, uploaded on first use and kept by atlas id. An atlas holds one
/// coverage byte per pixel; its texture is white with that byte as alpha, so that vertex colours
/// tint the glyphs.
/// </summary>
internal sealed class FontAtlasTextures : IDisposable
{
    private readonly Dictionary<int, uint> _textures = new();

    public unsafe uint Get(FontAtlas atlas)
    {
        if (_textures.TryGetValue(atlas.Id, out var id))
            return id;
        var coverage = atlas.Pixels;
        var rgba = new byte[coverage.Length * 4];
        for (var i = 0; i < coverage.Length; i++)
        {
            rgba[i * 4] = 255;
            rgba[i * 4 + 1] = 255;
            rgba[i * 4 + 2] = 255;
            rgba[i * 4 + 3] = coverage[i];
        }

        fixed (byte* data = rgba)
            id = Rlgl.LoadTexture(data, atlas.Width, atlas.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        _textures[atlas.Id] = id;
        return id;
    }

    public void Dispose()
    {
        foreach (var id in _textures.Values)
            Rlgl.UnloadTexture(id);
        _textures.Clear();
    }
}
