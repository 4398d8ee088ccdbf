using Engine.Core;
using Game.Infrastructure.DI.Installers;
using Game.Player.Death;
using Game.Player.Feedback;
using Game.Player.Healths;
using Game.Scenes.Building;

namespace Game.Scenes.Player;

/// <summary>
/// The run's player health: the health view and the death flag on the character, the bar and the
/// damage flash on the HUD, and the feedback that flashes the screen and shakes the camera on a hit.
/// </summary>
public static class PlayerHealthContent
{
    public static void Build(PlayerRig rig, Transform hudRoot, GameSceneInstaller installer)
    {
        var player = rig.Movement.GameObject;
        var healthView = player.AddComponent<PlayerHealthView>();
        var death = player.AddComponent<PlayerDeath>();
        var healthBar = PlayerHealthHudBuilder.BuildHealthBar(hudRoot);

        var overlay = PlayerHealthHudBuilder.BuildDamageOverlay(hudRoot);
        var feedback = overlay.GameObject.AddComponent<PlayerDamageFeedbackView>();
        feedback.PlayerHealthView = healthView;
        feedback.CameraOrbitView = rig.OrbitView;
        feedback.DamageOverlayImage = overlay;

        installer.PlayerHealthView = healthView;
        installer.PlayerHealthBarView = healthBar;
        installer.PlayerDeath = death;
    }
}
