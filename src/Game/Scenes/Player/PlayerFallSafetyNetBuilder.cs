using System.Numerics;
using Engine.Core;
using Game.Player.Movement;

namespace Game.Scenes.Player;

/// <summary>Hangs the fall safety net under a scene: it watches the player against the floor at height zero.</summary>
public static class PlayerFallSafetyNetBuilder
{
    public static PlayerFallSafetyNet Build(Transform sceneRoot, PlayerMovement player, Vector3 spawn)
    {
        var net = new GameObject("Player Fall Safety Net", sceneRoot).AddComponent<PlayerFallSafetyNet>();
        net.Watch(player, floorHeight: 0f, fallback: spawn);
        return net;
    }
}
