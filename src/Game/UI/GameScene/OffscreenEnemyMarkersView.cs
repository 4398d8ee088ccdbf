/*
 * Points markers at off-screen enemies, starting afresh in every LateUpdate. PlaceMarkers finds
 * enemy colliders around the player, skips unsuitable or already marked enemies, and asks
 * ScreenEdgeMarkerPlacement for a position and angle. It returns how many markers it used, and
 * LateUpdate hides the rest.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.EnemyAI.Behaviours;

namespace Game.UI.GameScene;

/// <summary>
/// Arrows at the screen's edges that point at live enemies close to the player but outside the
/// view, so that nothing hits the player from behind unannounced. A fixed set of markers is
/// placed every frame; the ones not needed hide.
/// </summary>
public sealed class OffscreenEnemyMarkersView : Component
{
    private const float Inset = 0.07f;
    /// <summary>
    /// Reused query buffer; at most 32 colliders are considered per frame.
    /// </summary>
    private readonly Collider[] _colliders = new Collider[32];
    /// <summary>
    /// Enemies marked so far this frame, by marker index. Its length also caps the markers: with 10
    /// in Markers, only 8 can be used.
    /// </summary>
    private readonly Enemy?[] _shown = new Enemy?[8];

    internal Transform? Player { get; set; }

    internal RectTransform[] Markers { get; set; } = [];

    internal float Radius { get; set; } = 14f;

    internal int EnemyLayerMask { get; set; }

    protected override void LateUpdate()
    {
        var used = 0;
        var camera = Camera.Main;
        if (Player is { GameObject.IsDestroyed: false } && camera != null && Screen.Width > 0 && Screen.Height > 0)
            used = PlaceMarkers(camera, Player.Position);
        // Without a player, camera or screen size, used is still 0 and every marker is hidden.
        for (var i = used; i < Markers.Length; i++)
        {
            if (Markers[i].GameObject.ActiveSelf)
                Markers[i].GameObject.SetActive(false);
        }

        Array.Clear(_shown);
    }

    private int PlaceMarkers(Camera camera, Vector3 center)
    {
        var count = Physics.OverlapSphereNonAlloc(center, Radius, _colliders, EnemyLayerMask, QueryTriggerInteraction.Collide);
        var used = 0;
        var aspect = (float)Screen.Width / Screen.Height;
        for (var i = 0; i < count && used < Markers.Length && used < _shown.Length; i++)
        {
            var enemy = _colliders[i].GetComponentInParent<Enemy>();
            // An enemy with several colliders can turn up more than once in the results; IsShown
            // keeps it to one marker.
            if (enemy == null || enemy.IsDead || !enemy.IsPlaced || IsShown(enemy, used))
                continue;
            var screen = camera.WorldToScreenPoint(enemy.Transform.Position + new Vector3(0f, 1f, 0f));
            // Pixels become screen fractions, so x = 960 on a 1920-wide screen gives 0.5. Z stays
            // as depth, whose sign tells TryPlace whether the point is in front.
            var viewport = new Vector3(screen.X / Screen.Width, screen.Y / Screen.Height, screen.Z);
            if (!ScreenEdgeMarkerPlacement.TryPlace(viewport, aspect, Inset, out var placement))
                continue;
            var marker = Markers[used];
            // Advance only after a successful placement, so used markers stay contiguous from
            // index 0.
            _shown[used++] = enemy;
            marker.AnchorMin = placement.Position;
            marker.AnchorMax = placement.Position;
            marker.LocalRotation = Rotations.Euler(0f, 0f, placement.Angle);
            if (!marker.GameObject.ActiveSelf)
                marker.GameObject.SetActive(true);
        }

        return used;
    }

    private bool IsShown(Enemy enemy, int used)
    {
        for (var i = 0; i < used; i++)
        {
            if (_shown[i] == enemy)
                return true;
        }

        return false;
    }
}
