using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Player.Aim;

namespace Game.Scenes.Building;

/// <summary>
/// The crosshair at the centre of the run screen: a round dot with four rounded ticks around it,
/// each edged in a dark line so the reticle reads over bright sky and dark floor alike. The dot is
/// the cursor image; the ticks sit below it, so the cursor's colour paints the whole reticle. None
/// of it catches pointers.
/// </summary>
public static class AimCursorHudBuilder
{
    private const float DotSize = 10f;
    private const float TickLength = 22f;
    private const float TickThickness = 6f;
    private const float TickGap = 12f;
    private const float DotEdge = 2f;
    private const float TickEdge = 2f;
    private static readonly Color EdgeColor = new(0.04f, 0.05f, 0.08f, 0.6f);

    /// <summary>Builds the reticle under <paramref name="parent"/> (a screen canvas or a stretched element on one) and returns its view.</summary>
    public static AimCursorView Build(Transform parent, AimCursorFeedbackConfig? feedbackConfig)
    {
        var dot = Part("Aim Cursor", parent, DotSize * 0.5f, DotEdge);
        InterfaceBuilder.Place(dot.GameObject, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(DotSize));

        var offset = TickGap + TickLength * 0.5f;
        Tick("Aim Cursor Tick Up", dot.Transform, new Vector2(0f, offset), vertical: true);
        Tick("Aim Cursor Tick Down", dot.Transform, new Vector2(0f, -offset), vertical: true);
        Tick("Aim Cursor Tick Left", dot.Transform, new Vector2(-offset, 0f), vertical: false);
        Tick("Aim Cursor Tick Right", dot.Transform, new Vector2(offset, 0f), vertical: false);

        var view = dot.GameObject.AddComponent<AimCursorView>();
        view.SetFeedbackConfig(feedbackConfig);
        view.SetColor(feedbackConfig?.DefaultColor ?? Color.White);
        return view;
    }

    private static void Tick(string name, Transform dot, Vector2 position, bool vertical)
    {
        var tick = Part(name, dot, TickThickness * 0.5f, TickEdge);
        var size = vertical ? new Vector2(TickThickness, TickLength) : new Vector2(TickLength, TickThickness);
        InterfaceBuilder.Place(tick.GameObject, new Vector2(0.5f), new Vector2(0.5f), position, size);
    }

    private static Image Part(string name, Transform parent, float cornerRadius, float edge)
    {
        var image = InterfaceBuilder.Panel(name, parent, Color.White, cornerRadius);
        image.OutlineWidth = edge;
        image.OutlineColor = EdgeColor;
        return image;
    }
}
