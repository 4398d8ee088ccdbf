using Engine.Core;

namespace Engine.UI;

/// <summary>Creates interface objects: game objects with a <see cref="RectTransform"/> on the UI layer.</summary>
public static class UiObject
{
    public static GameObject Create(string name, Transform? parent = null)
    {
        var gameObject = new GameObject(name, static go => new RectTransform(go));
        var layer = LayerMask.NameToLayer("UI");
        if (layer >= 0)
            gameObject.Layer = layer;
        if (parent != null)
            gameObject.Transform.SetParent(parent, false);
        return gameObject;
    }

    /// <summary>Creates an object and adds one component to it.</summary>
    public static T Create<T>(string name, Transform? parent = null) where T : Component, new() =>
        Create(name, parent).AddComponent<T>();

    /// <summary>A template whose copies are interface objects, so layout groups and anchors place them.</summary>
    public static Prefab Template(string name, Action<GameObject> build, bool activeByDefault = true) =>
        new(name, build, activeByDefault, static rootName => Create(rootName));

    /// <summary>The object's rect transform; throws for objects made without one.</summary>
    public static RectTransform GetRectTransform(this GameObject gameObject) =>
        gameObject.Transform as RectTransform ??
        throw new InvalidOperationException($"{gameObject.Name} has no RectTransform; create interface objects with UiObject.Create.");
}
