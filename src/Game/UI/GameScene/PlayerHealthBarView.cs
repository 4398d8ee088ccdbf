using Engine.Core;
using Engine.UI;

namespace Game.UI.GameScene;

/// <summary>
/// The player's health bar on the HUD: a fill image whose width is the health's fraction of its full
/// width. It starts hidden; the player's health shows it from the first hit on.
/// </summary>
public sealed class PlayerHealthBarView : Component
{
    private Image? _healthImage;
    private RectTransform? _healthImageRectTransform;
    private float _fullWidth;

    internal GameObject? Root { get; set; }

    private GameObject ShownRoot => Root is { IsDestroyed: false } root ? root : GameObject;

    public void Initialize(float currentHealth, float maxHealth)
    {
        SetHealth(currentHealth, maxHealth);
        Hide();
    }

    public void Show() => ShownRoot.SetActive(true);

    public void SetHealth(float currentHealth, float maxHealth)
    {
        if (_healthImage is not { IsDestroyed: false })
            return;
        CacheFill();
        _healthImageRectTransform!.SetSizeWithCurrentAnchors(RectAxis.Horizontal, Fraction(currentHealth, maxHealth) * _fullWidth);
    }

    public void RestoreAndHide(float maxHealth)
    {
        SetHealth(maxHealth, maxHealth);
        Hide();
    }

    /// <summary>The share of the bar that is filled: 0 for no maximum or negative health, at most 1.</summary>
    public static float Fraction(float currentHealth, float maxHealth)
    {
        if (maxHealth <= 0f)
            return 0f;
        var fraction = currentHealth / maxHealth;
        return fraction < 0f ? 0f : MathF.Min(fraction, 1f);
    }

    internal void SetHealthImage(Image healthImage, float fullWidth)
    {
        _healthImage = healthImage;
        _healthImageRectTransform = null;
        _fullWidth = fullWidth;
    }

    protected override void Awake()
    {
        CacheFill();
        Hide();
    }

    private void Hide() => ShownRoot.SetActive(false);

    private void CacheFill()
    {
        if (_healthImageRectTransform != null || _healthImage is not { IsDestroyed: false })
            return;
        _healthImageRectTransform = _healthImage.RectTransform;
        if (_fullWidth <= 0f)
            _fullWidth = _healthImageRectTransform.Rect.Width;
    }
}
