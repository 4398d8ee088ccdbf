using Game.Player.Cameras;
using Game.Player.Movement;
using Game.Player.PlayerInput;
using Game.Player.Visuals;
using Game.Player.Visuals.Perspective;

namespace Game.Scenes.Player;

/// <summary>The player's pieces a scene hands to its installer and initializer.</summary>
public sealed record PlayerRig(PlayerMovement Movement, PlayerCameraOrbitView OrbitView, PlayerPerspectiveView Perspective, PlayerMobileInput MobileInput,
    PlayerSkinApplierView SkinApplier);
