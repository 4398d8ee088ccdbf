using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Game.Localization;
using Game.Platform.Kelvara;

namespace Game.Scenes.Building;

/// <summary>A one-line reminder of the controls in the top left corner, in the words for the device in use.</summary>
public static class ControlsHintBuilder
{
    public static void Build(Transform parent, string desktopKey, string touchKey)
    {
        var hint = InterfaceBuilder.Panel("Controls Hint", parent, new Color(0.05f, 0.07f, 0.1f, 0.55f));
        InterfaceBuilder.Place(hint.GameObject, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(32f, -32f), new Vector2(980f, 72f));
        var text = InterfaceBuilder.Label("Controls Hint Text", hint.Transform, string.Empty, 25f, TextAnchor.MiddleLeft, Color.White);
        text.GameObject.AddComponent<LocalizationText>().SetKey(KelvaraSDK.Device.IsMobile ? touchKey : desktopKey);
        InterfaceBuilder.Stretch(text.GameObject).OffsetMin = new Vector2(24f, 0f);
    }
}
