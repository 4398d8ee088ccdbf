using Engine.Core;

namespace Game.Abilities;

/// <summary>Whether an object or one of its ancestors is on a layer of a mask: a hit on a child collider counts for its owner.</summary>
public static class LayerMaskHierarchy
{
    public static bool Contains(int layerMask, Transform? transform)
    {
        for (; transform != null; transform = transform.Parent)
        {
            if ((layerMask & (1 << transform.GameObject.Layer)) != 0)
                return true;
        }

        return false;
    }
}
