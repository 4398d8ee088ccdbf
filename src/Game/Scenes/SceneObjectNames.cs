namespace Game.Scenes;

/// <summary>
/// Names of built scene objects that are looked up by name from outside their builder, kept in one
/// place so that renaming one in a builder renames it for everything that finds it.
/// </summary>
internal static class SceneObjectNames
{
    public const string NextWaveTimerText = "Next Wave Timer Text";
    public const string CurrencyValue = "Currency Value";
    public const string WeaponName = "Weapon Name";
    public const string WeaponPriceValue = "Weapon Price Value";
    public const string ControlsHintText = "Controls Hint Text";
    public const string StartTimer = "Start Timer";
    public const string StartCancelButton = "Start Cancel Button";
    public const string QuickPlayButton = "Quick Play Button";
    public const string QuickUpgradesButton = "Quick Upgrades Button";
    public const string MenuShopButton = "Menu Shop Button";
    public const string UpgradeBuyButton = "Upgrade Buy Button";
    public const string DeathCurrencyValue = "Death Currency Value";
    public const string DeathReturnTime = "Death Return Time";
}
