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
    private static readonly Vector2 TextSize = new(1100f, 110f);
    private static readonly Vector2 TextPosition = new(0f, -36f);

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
        label.OutlineColor = new Color(0f, 0f, 0f, 0.85f);
        label.OutlineWidth = 4f;
        label.ShadowColor = new Color(0f, 0f, 0f, 0.5f);
        label.ShadowOffset = new Vector2(3f, -4f);
        InterfaceBuilder.Place(label.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), TextPosition, TextSize);
        return label;
    }
}
