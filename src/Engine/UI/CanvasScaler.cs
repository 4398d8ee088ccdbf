using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Scales a screen-space canvas with the screen: the interface is authored at
/// <see cref="ReferenceResolution"/> and grows or shrinks with the screen's width, height or a
/// blend of both. The blend is taken in log space, so that doubling one side and halving the other
/// at 0.5 leaves the scale at 1.
/// </summary>
public sealed class CanvasScaler : Component
{
    private float _matchWidthOrHeight;

    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>0 follows the width, 1 the height, values between blend them.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => _matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Screen pixels per canvas unit on the current screen.</summary>
    public float ScaleFactor => ComputeScaleFactor(new Vector2(Screen.Width, Screen.Height));

    public float ComputeScaleFactor(Vector2 screenSize)
    {
        if (screenSize.X <= 0f || screenSize.Y <= 0f || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
            return 1f;
        var logWidth = MathF.Log2(screenSize.X / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / ReferenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * _matchWidthOrHeight);
    }
}
