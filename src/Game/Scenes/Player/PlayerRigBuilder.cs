/*
 * Builds the player object and everything that depends on it, and returns the references as a
 * PlayerRig for the scene to pass on. The order follows the dependencies: the controller and model
 * come first, then movement, the orbit camera, the perspective view and the touch controls. The
 * scene root should still be inactive, because the skin applier reads its accessories when it
 * wakes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Game.Content.Characters;
using Game.Player.Cameras;
using Game.Player.Movement;
using Game.Player.Visuals;
using Game.Scenes.Building;

namespace Game.Scenes.Player;

/// <summary>
/// Puts the player into a scene: the character (capsule controller, movement and the animated model)
/// at its spawn point, the orbit camera on the scene's main camera handing its mode to the
/// first/third-person view, and the touch controls.
/// </summary>
public static class PlayerRigBuilder
{
    public const float Height = 1.8f;
    public const float Radius = 0.35f;

    public static PlayerRig Build(Transform sceneRoot, SceneStage stage, Vector3 spawn, float yaw, bool canShoot)
    {
        var player = new GameObject("Player", sceneRoot) { Layer = GameLayers.Player };
        player.Transform.SetPositionAndRotation(spawn, Rotations.Euler(0f, yaw, 0f));

        var controller = player.AddComponent<CharacterController>();
        controller.Height = Height;
        controller.Radius = Radius;
        // Lifts the capsule by half its height so that it spans 0 to 1.8 above the object's
        // origin. The spawn point is therefore where the feet stand.
        controller.Center = new Vector3(0f, Height * 0.5f, 0f);
        controller.MovingBodyLayers = 1 << GameLayers.Enemy;

        var model = PlayerCharacterFactory.Build(player.Transform);
        var movement = player.AddComponent<PlayerMovement>();
        movement.CharacterController = controller;
        movement.GroundMask = GameLayers.WalkableMask;
        if (model.Animator != null)
            movement.Animator = model.Animator;

        var orbitView = stage.Camera.GameObject.AddComponent<PlayerCameraOrbitView>();
        var config = Resources.Load<PlayerCameraConfig>(PlayerCameraConfig.ResourcePath);
        // A missing camera config is tolerated and leaves the view's own Config untouched, whereas
        // a missing perspective config throws further down.
        if (config != null)
            orbitView.Config = config;
        orbitView.Target = player.Transform;
        orbitView.SceneCamera = stage.Camera;
        // Starts the camera behind the player's shoulder, turning the offset with the yaw: at yaw
        // 0 it is (0.5, 2.1, -4) from the spawn, at 180 it is (-0.5, 2.1, 4).
        stage.Camera.Transform.SetPositionAndRotation(
            spawn + Vector3.Transform(new Vector3(0.5f, 2.1f, -4f), Rotations.Euler(0f, yaw, 0f)),
            Rotations.Euler(10f, yaw, 0f));

        PlayerPerspectiveContent.AlignModelRoot(model);
        // Also removes the first-person layer from the stage camera's culling mask and copies its
        // field of view, so that camera must be set up beforehand.
        var perspective = PlayerPerspectiveContent.Build(player, model, stage.Camera);
        orbitView.PerspectiveView = perspective;

        var mobileInput = MobileControlsBuilder.Build(stage.Interface, withFireButton: canShoot);
        return new PlayerRig(movement, orbitView, perspective, mobileInput, PlayerSkinApplierBuilder.Build(model));
    }
}
