using Engine.Rendering;

namespace Game.Player.Aim;

/// <summary>
/// The aim cursor's colours: its resting look, the flash shown when a player bullet hurts an enemy
/// and the look while the aim rests on a player target, and how long the hit colour lasts. The
/// scenes load the shipped asset from <see cref="ResourcePath"/>; a config made in code starts with
/// the defaults below.
/// </summary>
public sealed class AimCursorFeedbackConfig
{
    /// <summary>Where the game ships its aim cursor asset, under the resource folder.</summary>
    public const string ResourcePath = "Player/AimCursorFeedbackConfig";

    private Color _defaultColor = new(1f, 1f, 1f, 1f);
    private Color _enemyHitColor = new(1f, 0f, 0f, 1f);
    private Color _playerAimColor = new(0f, 1f, 0f, 1f);
    private float _hitColorDuration = 0.12f;

    public Color DefaultColor => _defaultColor;

    public Color EnemyHitColor => _enemyHitColor;

    public Color PlayerAimColor => _playerAimColor;

    /// <summary>Seconds the enemy-hit colour stays after the latest hit.</summary>
    public float HitColorDuration => _hitColorDuration;
}
