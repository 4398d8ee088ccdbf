/*
 * Creates a fixed pool of arrow markers under a stretched root and passes them to an
 * OffscreenEnemyMarkersView along with the player, the search radius and the enemy layer. All
 * markers are made up front and start inactive, so the view works with an existing array.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.GameScene;

namespace Game.Scenes.Building;

/// <summary>Six red arrows on the run HUD, hidden until an enemy close to the player is outside the view.</summary>
public static class OffscreenEnemyMarkersBuilder
{
    private const int MarkerCount = 6;
    private const float CloseDistance = 14f;
    private static readonly Vector2 MarkerSize = new(64f, 64f);

    /// <summary>One marker: a red arrow pointing up on a dark disc; the view turns it towards its enemy.</summary>
    public static GameObject BuildMarker(Transform parent, int index)
    {
        // The index only keeps the object names distinct.
        var marker = UiObject.Create($"Offscreen Enemy Marker {index}", parent);
        // Anchor and pivot are both the centre, so the marker turns about its own middle and a
        // zero position is the middle of the parent.
        InterfaceBuilder.Place(marker, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, MarkerSize);
        // A radius of half the width, 32, gives a disc, which looks the same however the marker is
        // turned.
        var backing = InterfaceBuilder.Panel("Backing", marker.Transform, new Color(0.08f, 0.04f, 0.04f, 0.55f), MarkerSize.X * 0.5f);
        InterfaceBuilder.Stretch(backing.GameObject);
        var arrow = InterfaceBuilder.Label("Arrow", marker.Transform, "▲", 40f, TextAnchor.MiddleCenter, new Color(1f, 0.32f, 0.22f));
        arrow.WordWrap = false;
        InterfaceBuilder.Place(arrow.GameObject, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 4f), MarkerSize);
        return marker;
    }

    public static OffscreenEnemyMarkersView Build(Transform parent, Transform player)
    {
        var root = UiObject.Create("Offscreen Enemy Markers", parent);
        InterfaceBuilder.Stretch(root);
        var markers = new RectTransform[MarkerCount];
        for (var i = 0; i < MarkerCount; i++)
        {
            var marker = BuildMarker(root.Transform, i);
            marker.SetActive(false);
            markers[i] = marker.GetRectTransform();
        }

        var view = root.AddComponent<OffscreenEnemyMarkersView>();
        view.Player = player;
        view.Markers = markers;
        view.Radius = CloseDistance;
        // The view takes a bit mask, not a layer number: layer 3, for example, would become 8.
        view.EnemyLayerMask = 1 << GameLayers.Enemy;
        return view;
    }
}
