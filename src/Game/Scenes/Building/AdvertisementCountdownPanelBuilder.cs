using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Game.UI.Advertisement;

namespace Game.Scenes.Building;

/// <summary>
/// The panel that announces a timed interstitial: a dark pill at the top left, under the lobby's
/// controls hint and clear of the wave text and the death screen's card, with the message and a gold number.
/// </summary>
public static class AdvertisementCountdownPanelBuilder
{
    private static readonly Vector2 PanelSize = new(500f, 84f);
    private static readonly Color Gold = new(1f, 0.8f, 0.22f);

    public static AdvertisementCountdownView Build(Transform parent)
    {
        var panel = InterfaceBuilder.Panel("Advertisement Countdown", parent, new Color(0.05f, 0.07f, 0.1f, 0.8f), PanelSize.Y * 0.5f);
        panel.OutlineWidth = 3f;
        panel.OutlineColor = Gold;
        InterfaceBuilder.Place(panel.GameObject, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, -128f), PanelSize);

        var message = InterfaceBuilder.Label("Advertisement Countdown Message", panel.Transform, string.Empty, 32f, TextAnchor.MiddleLeft, Color.White);
        message.WordWrap = false;
        var messageRect = InterfaceBuilder.Stretch(message.GameObject);
        messageRect.OffsetMin = new Vector2(36f, 0f);
        messageRect.OffsetMax = new Vector2(-110f, 0f);

        var timer = InterfaceBuilder.Label("Advertisement Countdown Timer", panel.Transform, string.Empty, 48f, TextAnchor.MiddleCenter, Gold);
        timer.WordWrap = false;
        InterfaceBuilder.Place(timer.GameObject, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(80f, PanelSize.Y));

        var view = panel.GameObject.AddComponent<AdvertisementCountdownView>();
        view.AdvertisementCanvas = panel.RectTransform;
        view.AdvertisementText = message;
        view.AdvertisementTimerText = timer;
        return view;
    }
}
