using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Fades and gates a whole interface subtree: <see cref="Alpha"/> multiplies the alpha of every
/// graphic below (nested groups multiply), <see cref="Interactable"/> false disables the selectables
/// below, and <see cref="BlocksRaycasts"/> false lets pointers pass through the subtree.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False when an enabled group on the object or above it is not interactable.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        for (var t = transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true, Interactable: false })
                    return false;
            }
        }

        return true;
    }

    /// <summary>The product of the alphas of the enabled groups on the object and above it.</summary>
    public static float AlphaInHierarchy(Transform transform)
    {
        var alpha = 1f;
        for (var t = transform; t != null; t = t.Parent)
            alpha *= OwnAlpha(t.GameObject);
        return alpha;
    }

    /// <summary>The product of the alphas of the enabled groups on one object.</summary>
    internal static float OwnAlpha(GameObject gameObject)
    {
        var alpha = 1f;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                alpha *= group.Alpha;
        }

        return alpha;
    }

    /// <summary>False when an enabled group on the object lets pointers through.</summary>
    internal static bool OwnBlocksRaycasts(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true, BlocksRaycasts: false })
                return false;
        }

        return true;
    }
}
