using Engine.Text;

namespace Engine.Tests.Text;

internal static class TestFonts
{
    public static string DejaVuSansPath { get; } = RepositoryPaths.Resolve("src", "Game", "Fonts", "DejaVuSans.ttf");

    /// <summary>The game's font with the default code points, baked once for all tests.</summary>
    public static FontAsset DejaVuSans { get; } = FontAsset.LoadFile(DejaVuSansPath);
}
