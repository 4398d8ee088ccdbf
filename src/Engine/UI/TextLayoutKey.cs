using System.Numerics;
using Engine.Text;

namespace Engine.UI;

/// <summary>Everything a text label's layout depends on, to tell when it must be laid out again.</summary>
internal readonly record struct TextLayoutKey(
    FontAsset Font,
    string Text,
    float FontSize,
    Vector2 Size,
    TextAnchor Alignment,
    bool WordWrap,
    float LineSpacing,
    bool AutoSize,
    float MinFontSize,
    float MaxFontSize);
