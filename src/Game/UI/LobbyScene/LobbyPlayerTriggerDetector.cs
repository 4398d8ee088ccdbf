using Engine.Physics;
using Game.Player.Movement;

namespace Game.UI.LobbyScene;

/// <summary>Tells the player's collider from the bots' and props'.</summary>
public sealed class LobbyPlayerTriggerDetector
{
    public bool ContainsPlayer(Collider? collider) => collider is { IsDestroyed: false } && collider.GetComponentInParent<PlayerMovement>() != null;
}
