using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.GameScene;

namespace Game.Scenes.Building;

/// <summary>
/// The wave text at the top centre of the run screen: large, outlined and shadowed, so that the
/// countdown (white), the wave start (amber) and the wave clear (green) read at a glance over the arena.
/// </summary>
public static class EnemyWaveHudBuilder
{
    private const float FontSize = 68f;
    private const float MinFontSize = 34f;
    private const float TextHeight = 110f;
    private const float TopMargin = 36f;

    /// <summary>Room kept free on both sides for the corner widgets (the balance and the weapon panel on the right), so narrow screens shrink the text instead.</summary>
    private const float SideMargin = 470f;

    public static EnemyWaveHudView Build(Transform parent)
    {
        var root = UiObject.Create("Enemy Wave Hud", parent);
        InterfaceBuilder.Stretch(root);
        var view = root.AddComponent<EnemyWaveHudView>();
        view.NextWaveTimerText = Text(SceneObjectNames.NextWaveTimerText, root.Transform, Color.White);
        view.StartWaveText = Text("Start Wave Text", root.Transform, new Color(1f, 0.72f, 0.25f));
        view.EndWaveText = Text("End Wave Text", root.Transform, new Color(0.45f, 0.95f, 0.5f));
        return view;
    }

    private static TextLabel Text(string name, Transform parent, Color color)
    {
        var label = InterfaceBuilder.Label(name, parent, string.Empty, FontSize, TextAnchor.MiddleCenter, color);
        label.WordWrap = false;
        label.AutoSize = true;
        label.MinFontSize = MinFontSize;
        label.MaxFontSize = FontSize;
        label.OutlineColor = new Color(0f, 0f, 0f, 0.85f);
        label.OutlineWidth = 4f;
        label.ShadowColor = new Color(0f, 0f, 0f, 0.5f);
        label.ShadowOffset = new Vector2(3f, -4f);
        var rect = label.RectTransform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.OffsetMin = new Vector2(SideMargin, -TopMargin - TextHeight);
        rect.OffsetMax = new Vector2(-SideMargin, -TopMargin);
        return label;
    }
}
