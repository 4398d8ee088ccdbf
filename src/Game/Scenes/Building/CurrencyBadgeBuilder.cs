using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Game.Infrastructure.Services.CurrencyServices;
using Game.UI.Currency;

namespace Game.Scenes.Building;

/// <summary>
/// The balance badge in the top right corner of the screen: a coin of the currency's colour and its
/// balance in large digits on a dark rounded strip.
/// </summary>
public static class CurrencyBadgeBuilder
{
    private static readonly Vector2 BadgeSize = new(300f, 84f);
    private static readonly Vector2 CoinSize = new(56f, 56f);

    public static CurrencyBalanceView Build(Transform parent, CurrencyType currencyType)
    {
        var badge = InterfaceBuilder.Panel("Currency Balance", parent, new Color(0.05f, 0.07f, 0.1f, 0.6f), BadgeSize.Y * 0.5f);
        InterfaceBuilder.Place(badge.GameObject, Vector2.One, Vector2.One, new Vector2(-32f, -32f), BadgeSize);

        var (face, rim) = CoinColors(currencyType);
        var coin = InterfaceBuilder.Panel("Currency Icon", badge.Transform, face, CoinSize.X * 0.5f);
        coin.OutlineWidth = 6f;
        coin.OutlineColor = rim;
        InterfaceBuilder.Place(coin.GameObject, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, 0f), CoinSize);

        var value = InterfaceBuilder.Label(SceneObjectNames.CurrencyValue, badge.Transform, "0", 46f, TextAnchor.MiddleRight, Color.White);
        value.WordWrap = false;
        var valueRect = InterfaceBuilder.Stretch(value.GameObject);
        valueRect.OffsetMin = new Vector2(16f + CoinSize.X + 12f, 0f);
        valueRect.OffsetMax = new Vector2(-28f, 0f);

        var view = badge.GameObject.AddComponent<CurrencyBalanceView>();
        view.CurrencyType = currencyType;
        view.CurrencyValueText = value;
        return view;
    }

    /// <summary>Gold for the lobby currency, a cool teal for the run's.</summary>
    private static (Color Face, Color Rim) CoinColors(CurrencyType currencyType) => currencyType == CurrencyType.GameRunSoft
        ? (new Color(0.35f, 0.9f, 0.82f), new Color(0.08f, 0.45f, 0.45f))
        : (new Color(1f, 0.8f, 0.22f), new Color(0.72f, 0.46f, 0.08f));
}
