using Engine.Core;

namespace Game.UI.LobbyScene;

/// <summary>Making and removing the tiles the shop windows list, from their templates.</summary>
public static class LobbyTiles
{
    /// <summary>A shown copy of the template inside the container, or none when the copy lacks the tile's view.</summary>
    public static T? Create<T>(Prefab template, Transform? container) where T : Component
    {
        var tile = template.Instantiate(container);
        tile.SetActive(true);
        return tile.GetComponent<T>();
    }

    /// <summary>Hides the tile at once, so the layout closes the gap in this frame; the object goes at the end of it.</summary>
    public static void Destroy(Component tile)
    {
        if (tile.IsDestroyed)
            return;
        tile.GameObject.SetActive(false);
        tile.GameObject.Destroy();
    }
}
