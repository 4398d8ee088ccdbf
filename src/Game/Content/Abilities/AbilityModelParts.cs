/*
 * Creates the child objects that the ability factories assemble their models from: Part makes a
 * visible mesh piece without a collider, and Group an empty pivot that other pieces hang from.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Content.Abilities;

/// <summary>Places the simple mesh pieces the ability models are made of.</summary>
internal static class AbilityModelParts
{
    public static GameObject Part(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition, Vector3 scale,
        Vector3 euler = default)
    {
        // The layer is copied from the parent once, at creation, so a factory must set its root's
        // layer before adding pieces.
        var part = new GameObject(name, parent) { Layer = parent.GameObject.Layer };
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalRotation = Rotations.Euler(euler);
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return part;
    }

    public static Transform Group(Transform parent, string name, Vector3 localPosition)
    {
        var group = new GameObject(name, parent) { Layer = parent.GameObject.Layer };
        group.Transform.LocalPosition = localPosition;
        return group.Transform;
    }
}
