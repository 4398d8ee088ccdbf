using System.Numerics;
using Engine.Core;
using Engine.Geometry;
using Engine.Navigation.Agents;
using Engine.Navigation.Building;
using Engine.Navigation.Carving;
using Engine.Physics;

namespace Engine.Navigation.Surface;

/// <summary>
/// Turns a surface's static level colliders into build sources, following the rules written on
/// <see cref="NavMeshSurface"/>, and measures the box around them.
/// </summary>
internal sealed class NavMeshSourceCollector
{
    private readonly List<Collider> _colliders = new();

    /// <summary>Fills the sources; answers the world box around them (empty when none were found).</summary>
    public Bounds Collect(NavMeshSurface surface, List<NavMeshBuildSource> sources)
    {
        sources.Clear();
        GatherColliders(surface);
        var bounds = default(Bounds);
        foreach (var collider in _colliders)
        {
            var layer = collider.GameObject.Layer;
            var walkable = LayerMask.Contains(surface.WalkableLayers, layer);
            if (!walkable && !LayerMask.Contains(surface.BlockingLayers, layer))
                continue;
            if (!collider.Enabled || collider.IsTrigger || !IsStaticLevel(collider, surface.Transform))
                continue;
            if (!TryCreateSource(collider, walkable, out var source))
                continue;
            if (sources.Count == 0)
                bounds = collider.Bounds;
            else
                bounds.Encapsulate(collider.Bounds);
            sources.Add(source);
        }

        _colliders.Clear();
        return bounds;
    }

    private void GatherColliders(NavMeshSurface surface)
    {
        _colliders.Clear();
        var scene = surface.GameObject.Scene;
        if (surface.CollectObjects == NavMeshCollectObjects.Children || scene == null)
        {
            var root = surface.CollectObjects == NavMeshCollectObjects.Children ? surface.GameObject : surface.Transform.Root.GameObject;
            root.GetComponentsInChildren(_colliders, includeInactive: true);
            return;
        }

        scene.FindComponents(_colliders);
    }

    /// <summary>
    /// Walks from the collider's object up to where the surface's own ancestry begins: every object
    /// on the way must be active and carry nothing that moves (a rigidbody, an agent, a character
    /// controller) or carves (an obstacle).
    /// </summary>
    private static bool IsStaticLevel(Collider collider, Transform surface)
    {
        for (var t = collider.Transform; t != null && !surface.IsChildOf(t); t = t.Parent)
        {
            var gameObject = t.GameObject;
            if (!gameObject.ActiveSelf || gameObject.IsDestroyed)
                return false;
            var components = gameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component.IsDestroyed)
                    continue;
                if (component is NavMeshAgent or NavMeshObstacle or CharacterController || component is Rigidbody { Enabled: true })
                    return false;
            }
        }

        return true;
    }

    private static bool TryCreateSource(Collider collider, bool walkable, out NavMeshBuildSource source)
    {
        var placement = collider.Transform.LocalToWorldMatrix;
        switch (collider)
        {
            case BoxCollider box:
                source = NavMeshBuildSource.Box(Matrix4x4.CreateTranslation(box.Center) * placement, box.Size, walkable);
                return true;
            case MeshCollider mesh when mesh.Indices.Count > 0:
                source = NavMeshBuildSource.Mesh(placement, [.. mesh.Vertices], [.. mesh.Indices], walkable);
                return true;
            case SphereCollider or CapsuleCollider:
                var bounds = collider.Bounds;
                source = NavMeshBuildSource.Box(bounds.Center, bounds.Size, walkable);
                return true;
            default:
                source = default;
                return false;
        }
    }
}
