using System.Collections.ObjectModel;

namespace Engine.Text;

/// <summary>The code point sets the game bakes by default.</summary>
public static class FontCodePoints
{
    /// <summary>
    /// Basic Latin, Latin-1 Supplement, Cyrillic, the numero sign, general punctuation (dashes, quotes,
    /// ellipsis), the rouble sign, a few arrows and shapes for on-screen controls and ratings (← ↑ → ↓,
    /// ▲ ▼ ○ ◎ ●, ★ ☆) and the replacement character. Code points the font lacks are skipped.
    /// </summary>
    public static ReadOnlyCollection<CodePointRange> Default { get; } = Array.AsReadOnly(
    [
        new CodePointRange(0x0020, 0x007E),
        new CodePointRange(0x00A0, 0x00FF),
        new CodePointRange(0x0400, 0x045F),
        CodePointRange.Single(0x2116),
        new CodePointRange(0x2010, 0x2027),
        CodePointRange.Single(0x20BD),
        new CodePointRange(0x2190, 0x2193),
        CodePointRange.Single(0x25B2),
        CodePointRange.Single(0x25BC),
        CodePointRange.Single(0x25CB),
        CodePointRange.Single(0x25CE),
        CodePointRange.Single(0x25CF),
        new CodePointRange(0x2605, 0x2606),
        CodePointRange.Single(0xFFFD),
    ]);
}
