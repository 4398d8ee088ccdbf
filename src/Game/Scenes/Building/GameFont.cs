using Engine.Text;

namespace Game.Scenes.Building;

/// <summary>The one typeface of the interface, shipped beside the executable with its licence.</summary>
public static class GameFont
{
    public const string RelativePath = "Fonts/DejaVuSans.ttf";

    public static FontAsset Load()
    {
        var path = Path.Combine(AppContext.BaseDirectory, RelativePath);
        if (!File.Exists(path))
            throw new FileNotFoundException($"The interface font is missing: {path}", path);
        return FontAsset.LoadFile(path);
    }
}
