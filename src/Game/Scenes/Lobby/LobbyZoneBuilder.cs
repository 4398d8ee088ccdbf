using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.UI;
using Game.UI.LobbyScene;

namespace Game.Scenes.Lobby;

/// <summary>The lobby's walk-in triggers and the camera viewpoints their windows park the camera on.</summary>
public static class LobbyZoneBuilder
{
    private static readonly Vector3 TriggerSize = new(3.4f, 2.4f, 3.4f);

    /// <summary>The start pad's trigger, the size of the glowing ring, and a viewpoint behind the pad looking through the gate.</summary>
    public static LobbyStartGameZone BuildStartZone(Transform parent, Vector3 center, out Transform cameraPoint)
    {
        var zone = Trigger(parent, "Start Game Zone", center, 0f, new Vector3(4.4f, 2.4f, 4.4f)).AddComponent<LobbyStartGameZone>();
        cameraPoint = CameraPoint(parent, "Start Game Camera Point", center + new Vector3(-1.5f, 3.6f, -7f), center + new Vector3(0f, 1.6f, 2f));
        zone.CameraPoint = cameraPoint;
        return zone;
    }

    /// <summary>
    /// A booth's trigger on its floor mat (the booth's open side faces its yaw), with a viewpoint
    /// in front of the booth looking at its counter, or, to show the character's new look, one
    /// behind the counter looking at the player on the mat, a little to the left so the window on
    /// the right leaves the character in sight.
    /// </summary>
    public static LobbyInteractionZone BuildBoothZone(Transform parent, string name, Vector3 booth, float yaw, LobbyInteractionView window,
        RectTransform screen, out Transform cameraPoint, bool facesPlayer = false)
    {
        var turn = Rotations.Euler(0f, yaw, 0f);
        Vector3 At(float x, float y, float z) => booth + Vector3.Transform(new Vector3(x, y, z), turn);
        var zone = Trigger(parent, name + " Zone", At(0f, 1.2f, 3.9f), yaw, TriggerSize).AddComponent<LobbyInteractionZone>();
        cameraPoint = facesPlayer
            ? CameraPoint(parent, name + " Camera Point", At(-0.4f, 1.9f, 0.4f), At(1.1f, 1.1f, 3.9f))
            : CameraPoint(parent, name + " Camera Point", At(0f, 2.7f, 8.5f), At(0f, 1.6f, -1f));
        zone.InteractionView = window;
        zone.CameraPoint = cameraPoint;
        zone.ShopOpeningPromptView = ShopOpeningPromptBuilder.Build(parent, At(0f, 2.6f, 3.6f), screen);
        return zone;
    }

    private static GameObject Trigger(Transform parent, string name, Vector3 center, float yaw, Vector3 size)
    {
        var trigger = new GameObject(name, parent) { Layer = GameLayers.Interaction };
        trigger.Transform.SetPositionAndRotation(center, Rotations.Euler(0f, yaw, 0f));
        var collider = trigger.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = true;
        return trigger;
    }

    private static Transform CameraPoint(Transform parent, string name, Vector3 position, Vector3 lookAt)
    {
        var point = new GameObject(name, parent).Transform;
        point.Position = position;
        point.LookAt(lookAt, Vector3.UnitY);
        return point;
    }
}
