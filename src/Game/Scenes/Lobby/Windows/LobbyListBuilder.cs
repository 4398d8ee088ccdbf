/*
 * Assembles a tile grid inside a clipped viewport and attaches the ScrollRect that moves it. The
 * caller gets the scroll back and, through the out parameter, the content rect that its tiles
 * belong under. Viewport and content are both pinned by their top left corner, so the first tile
 * starts flush with the window and further rows extend downwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Scenes.Building;

namespace Game.Scenes.Lobby.Windows;

/// <summary>A scrolling grid of tiles: a clipped viewport, dragged by mouse or finger or scrolled by the wheel, over content that grows with its tiles.</summary>
public static class LobbyListBuilder
{
    public static ScrollRect BuildGrid(Transform parent, string name, Vector2 position, Vector2 size, Vector2 cellSize, float spacing, out RectTransform content)
    {
        var viewport = InterfaceBuilder.Panel(name, parent, new Color(0f, 0f, 0f, 0.25f), 20f);
        // Makes the panel catch the pointer, so a drag can also begin in the gaps between tiles.
        viewport.RaycastTarget = true;
        InterfaceBuilder.Place(viewport.GameObject, new Vector2(0f, 1f), new Vector2(0f, 1f), position, size);
        viewport.GameObject.AddComponent<RectMask2D>();

        var grid = UiObject.Create<GridLayoutGroup>(name + " Content", viewport.Transform);
        grid.CellSize = cellSize;
        grid.Spacing = spacing;
        grid.Padding = spacing;
        grid.FitContent = true;
        content = grid.RectTransform;
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 1f);
        content.SizeDelta = new Vector2(size.X, size.Y);
        content.AnchoredPosition = Vector2.Zero;

        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        return scroll;
    }
}
