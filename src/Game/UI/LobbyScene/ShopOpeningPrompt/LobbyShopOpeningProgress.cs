using Engine.UI;

namespace Game.UI.LobbyScene.ShopOpeningPrompt;

/// <summary>The prompt's fill: grows while held, empties at once on release; full means complete.</summary>
public sealed class LobbyShopOpeningProgress
{
    public const float EmptyFillAmount = 0f;
    public const float CompleteFillAmount = 1f;

    private readonly Image? _progressImage;
    private readonly float _fillSpeed;

    public LobbyShopOpeningProgress(Image? progressImage, float fillSpeed)
    {
        _progressImage = progressImage;
        _fillSpeed = fillSpeed;
    }

    public bool IsCompleted => _progressImage == null || _progressImage.FillAmount >= CompleteFillAmount;

    /// <summary>Advances (held) or empties (released) the fill; true when a held frame leaves it full.</summary>
    public bool Tick(bool isHeld, float deltaTime)
    {
        if (!isHeld)
        {
            SetProgress(EmptyFillAmount);
            return false;
        }

        Fill(deltaTime);
        return IsCompleted;
    }

    public void Fill(float deltaTime)
    {
        if (_progressImage != null)
            SetProgress(_progressImage.FillAmount + _fillSpeed * deltaTime);
    }

    public void SetProgress(float value)
    {
        if (_progressImage != null)
            _progressImage.FillAmount = Math.Clamp(value, EmptyFillAmount, CompleteFillAmount);
    }

    public void Reset() => SetProgress(EmptyFillAmount);
}
