/*
 * Adds shooting to a player rig that has already been built, and publishes the result to the
 * installer and the initializer. Build needs the rig's movement object and perspective view, plus
 * the carried weapon set, and places the crosshair and the auto-attack toggle under the given HUD
 * root.
 */
using System.Numerics;
using Engine.Core;
using Engine.Resources;
using Game.Infrastructure.DI.Installers;
using Game.Infrastructure.DI.SceneInitializers;
using Game.Player.Aim;
using Game.Player.Shooting;
using Game.Player.Weapons;
using Game.Scenes.Building;

namespace Game.Scenes.Player;

/// <summary>
/// The run's shooting: the shooting view on the character with its config, the carried weapons
/// and a fallback muzzle at chest height, the crosshair and the automatic-attack toggle on the HUD.
/// </summary>
public static class PlayerShootingContent
{
    public const string ShootingConfigPath = "Player/PlayerWeaponShootingConfig";
    /// <summary>
    /// Local to the player, so it turns with the body: slightly right, 1.3 up and 0.6 forward,
    /// which is outside the 0.35 capsule radius.
    /// </summary>
    private static readonly Vector3 FallbackMuzzleOffset = new(0.25f, 1.3f, 0.6f);

    public static PlayerWeaponShootingView Build(PlayerRig rig, PlayerCarriedWeaponSet weaponSet, Transform hudRoot,
        GameSceneInstaller installer, GameSceneInitializer initializer)
    {
        var player = rig.Movement.GameObject;
        var fallbackMuzzle = new GameObject("Fallback Muzzle", player.Transform);
        fallbackMuzzle.Transform.LocalPosition = FallbackMuzzleOffset;

        var shooting = player.AddComponent<PlayerWeaponShootingView>();
        // Shooting cannot work without its config, so a missing asset stops the scene build with
        // the path in the message.
        shooting.Config = Resources.Load<PlayerWeaponShootingConfig>(ShootingConfigPath)
            ?? throw new InvalidOperationException($"PlayerWeaponShootingConfig not found in Resources/{ShootingConfigPath}");
        shooting.WeaponSet = weaponSet;
        shooting.PerspectiveView = rig.Perspective;
        shooting.FallbackMuzzlePoint = fallbackMuzzle.Transform;
        shooting.AutoAttackButtonView = AutoAttackToggleBuilder.Build(hudRoot);

        var aimCursor = AimCursorHudBuilder.Build(hudRoot, Resources.Load<AimCursorFeedbackConfig>(AimCursorFeedbackConfig.ResourcePath));
        installer.PlayerWeaponShootingView = shooting;
        installer.AimCursorView = aimCursor;
        initializer.PlayerWeaponShootingView = shooting;
        return shooting;
    }
}
