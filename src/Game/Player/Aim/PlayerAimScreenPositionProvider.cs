using System.Numerics;
using Engine.Input;

namespace Game.Player.Aim;

/// <summary>The screen point manual shots aim through: the aim cursor's, or a fixed fraction of the screen (its centre by default) without one.</summary>
public sealed class PlayerAimScreenPositionProvider
{
    private readonly AimCursorView? _aimCursorView;
    private readonly float _defaultScreenPositionMultiplier;

    public PlayerAimScreenPositionProvider(AimCursorView? aimCursorView,
        float defaultScreenPositionMultiplier = AimCursorView.DefaultScreenPositionMultiplier)
    {
        _aimCursorView = aimCursorView;
        _defaultScreenPositionMultiplier = defaultScreenPositionMultiplier;
    }

    /// <summary>Screen pixels, origin at the bottom-left.</summary>
    public Vector2 GetScreenPosition() => _aimCursorView != null
        ? _aimCursorView.ScreenPosition
        : new Vector2(Screen.Width * _defaultScreenPositionMultiplier, Screen.Height * _defaultScreenPositionMultiplier);
}
