using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Fills a draw list from the live canvases: world-space canvases first (by sorting order, then
/// farthest from the camera first, so nearer ones cover farther ones), then screen-space canvases
/// by sorting order. Inside a canvas the hierarchy draws depth first, parents before children;
/// inactive objects and subtrees faded to zero alpha are skipped. Layout groups arrange their
/// children before those draw, and masks clip their subtrees.
/// </summary>
public sealed class InterfaceDrawListBuilder
{
    private readonly List<Canvas> _screen = new();
    private readonly List<Canvas> _world = new();
    private readonly List<float> _distances = new();
    private readonly List<Graphic> _graphics = new();

    /// <summary>Rebuilds the list from the registry's canvases; the camera orders world-space canvases.</summary>
    public void Build(ComponentRegistry registry, Camera? camera, InterfaceDrawList drawList)
    {
        drawList.Clear();
        var canvases = registry.Get<Canvas>();
        CanvasOrder.CollectRoots(canvases, RenderMode.WorldSpace, _world);
        SortFarthestFirst(camera);
        for (var i = 0; i < _world.Count; i++)
            AddHierarchy(_world[i].Transform, 1f, InterfaceSpace.World, drawList);

        CanvasOrder.CollectRoots(canvases, RenderMode.ScreenSpaceOverlay, _screen);
        for (var i = 0; i < _screen.Count; i++)
        {
            _screen[i].UpdatePlacement();
            AddHierarchy(_screen[i].Transform, 1f, InterfaceSpace.Screen, drawList);
        }
    }

    private void AddHierarchy(Transform transform, float alpha, InterfaceSpace space, InterfaceDrawList drawList)
    {
        var gameObject = transform.GameObject;
        if (!gameObject.ActiveSelf)
            return;
        alpha *= CanvasGroup.OwnAlpha(gameObject);
        if (alpha <= 0f)
            return;
        if (transform is RectTransform rect)
        {
            rect.EnsureLayout();
            var components = gameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                    _graphics.Add(graphic);
            }

            for (var i = 0; i < _graphics.Count; i++)
            {
                drawList.BeginGraphic(space, rect.LocalToWorldMatrix, _graphics[i].TintColor, alpha);
                _graphics[i].Populate(drawList, rect.Rect);
            }

            _graphics.Clear();
        }

        var mask = space == InterfaceSpace.Screen ? RectMask2D.On(gameObject) : null;
        var outerClip = mask != null ? drawList.PushClip(mask.ScreenRect) : drawList.Clip;
        LayoutGroup.On(gameObject)?.Arrange();
        for (var i = 0; i < transform.ChildCount; i++)
            AddHierarchy(transform.GetChild(i), alpha, space, drawList);
        drawList.RestoreClip(outerClip);
    }

    private void SortFarthestFirst(Camera? camera)
    {
        _distances.Clear();
        var eye = camera?.Transform.Position ?? Vector3.Zero;
        for (var i = 0; i < _world.Count; i++)
            _distances.Add(Vector3.DistanceSquared(_world[i].Transform.Position, eye));

        for (var i = 1; i < _world.Count; i++)
        {
            var canvas = _world[i];
            var distance = _distances[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(_world[j], _distances[j], canvas, distance))
            {
                _world[j + 1] = _world[j];
                _distances[j + 1] = _distances[j];
                j--;
            }

            _world[j + 1] = canvas;
            _distances[j + 1] = distance;
        }
    }

    private static bool DrawsAfter(Canvas a, float distanceA, Canvas b, float distanceB) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder > b.SortingOrder : distanceA < distanceB;
}
