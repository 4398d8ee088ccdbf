using System.Globalization;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Infrastructure.Services.AbilityServices;

namespace Game.UI.GameScene;

/// <summary>
/// One ability's button on the run screen: its icon, name and current price, and its key on the
/// desktop. A press of the button, the key or the gamepad button raises <see cref="Clicked"/> with the ability's type;
/// while the player cannot pay, the button is shown dimmed with its price in red.
/// </summary>
public sealed class AbilityView : Component
{
    private static readonly Color AffordablePriceColor = Color.White;
    private static readonly Color UnaffordablePriceColor = new(1f, 0.42f, 0.38f);
    private const float UnaffordableAlpha = 0.5f;

    private AbilityType _abilityType;

    public event Action<AbilityType>? Clicked;

    internal Button? Button { get; set; }
    internal TextLabel? AbilityPriceText { get; set; }
    internal TextLabel? AbilityNameText { get; set; }
    internal TextLabel? KeyHintText { get; set; }
    internal CanvasGroup? CanvasGroup { get; set; }

    /// <summary>One icon per ability, the object named as the configuration's sprite is shown.</summary>
    internal GameObject?[] Icons { get; set; } = [];

    /// <summary>The key that presses the button on the desktop; none on touch screens.</summary>
    public Key? HotKey { get; private set; }

    public AbilityType AbilityType => _abilityType;

    public bool IsAffordable { get; private set; } = true;

    public void Initialize(string uiSprite, string abilityName, int price, AbilityType abilityType)
    {
        _abilityType = abilityType;
        foreach (var icon in Icons)
            icon?.SetActive(icon.Name == uiSprite);
        if (AbilityNameText is { IsDestroyed: false })
            AbilityNameText.Text = abilityName;
        if (AbilityPriceText is { IsDestroyed: false })
            AbilityPriceText.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Binds a key to the button and shows it on the button; none hides the hint.</summary>
    public void SetHotKey(Key? key, string keyLabel)
    {
        HotKey = key;
        if (KeyHintText is not { IsDestroyed: false })
            return;
        KeyHintText.GameObject.SetActive(key != null);
        KeyHintText.Text = keyLabel;
    }

    /// <summary>The gamepad button that presses the button, on any device; none when unset.</summary>
    public GamepadButton? PadButton { get; set; }

    /// <summary>Dims the button while the player cannot pay for the ability.</summary>
    public void SetAffordable(bool affordable)
    {
        IsAffordable = affordable;
        if (CanvasGroup is { IsDestroyed: false })
            CanvasGroup.Alpha = affordable ? 1f : UnaffordableAlpha;
        if (AbilityPriceText is { IsDestroyed: false })
            AbilityPriceText.Color = affordable ? AffordablePriceColor : UnaffordablePriceColor;
    }

    protected override void OnEnable() => Button?.OnClick.AddListener(RaiseClicked);

    protected override void OnDisable() => Button?.OnClick.RemoveListener(RaiseClicked);

    protected override void Update()
    {
        var keyPressed = HotKey is { } key && Input.GetKeyDown(key);
        var padPressed = PadButton is { } padButton && Input.GetPadButtonDown(padButton);
        if (keyPressed || padPressed)
            RaiseClicked();
    }

    private void RaiseClicked() => Clicked?.Invoke(_abilityType);
}
