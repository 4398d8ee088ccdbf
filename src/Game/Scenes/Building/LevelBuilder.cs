using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Scenes.Building;

/// <summary>
/// Places the static pieces of a level under one parent: solid blocks and columns with colliders on
/// the level's layers, and decoration without colliders.
/// </summary>
public sealed class LevelBuilder
{
    private readonly Transform _parent;

    public LevelBuilder(Transform parent)
    {
        _parent = parent;
    }

    public Transform Parent => _parent;

    /// <summary>A solid box given by its centre and size, optionally turned by Euler angles.</summary>
    public GameObject Block(string name, Vector3 center, Vector3 size, Material material, int layer = GameLayers.Obstacle, Vector3 euler = default)
    {
        var block = Visual(name, Primitives.Cube, material, center, size, euler);
        block.Layer = layer;
        block.AddComponent<BoxCollider>();
        return block;
    }

    /// <summary>A solid upright cylinder standing on its base point.</summary>
    public GameObject Column(string name, Vector3 basePoint, float radius, float height, Material material, int layer = GameLayers.Obstacle)
    {
        var center = basePoint + new Vector3(0f, height * 0.5f, 0f);
        var column = Visual(name, Primitives.Cylinder, material, center, new Vector3(radius * 2f, height * 0.5f, radius * 2f));
        column.Layer = layer;
        column.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        return column;
    }

    /// <summary>A ramp from a low edge to a high edge: a slab tilted about the X axis, walkable on top.</summary>
    public GameObject Ramp(string name, Vector3 lowEdgeCenter, float width, float length, float rise, float yaw, Material material)
    {
        var run = MathF.Sqrt(MathF.Max(length * length - rise * rise, 0.01f));
        var angle = MathF.Atan2(rise, run) * Mathf.Rad2Deg;
        const float thickness = 0.3f;
        var direction = Rotations.Euler(0f, yaw, 0f);
        var along = Vector3.Transform(new Vector3(0f, rise, run) * 0.5f, direction);
        var down = Vector3.Transform(Vector3.Transform(new Vector3(0f, -thickness * 0.5f, 0f), Rotations.Euler(-angle, 0f, 0f)), direction);
        return Block(name, lowEdgeCenter + along + down, new Vector3(width, thickness, length), material, GameLayers.Ground, new Vector3(-angle, yaw, 0f));
    }

    /// <summary>A box collider without a renderer: for pieces a combined mesh draws, and for invisible walls.</summary>
    public GameObject Solid(string name, Vector3 center, Vector3 size, int layer = GameLayers.Obstacle, float yaw = 0f)
    {
        var solid = new GameObject(name, _parent) { Layer = layer };
        solid.Transform.Position = center;
        solid.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        solid.Transform.LocalScale = size;
        solid.AddComponent<BoxCollider>();
        return solid;
    }

    /// <summary>A renderer without a collider.</summary>
    public GameObject Visual(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var visual = new GameObject(name, _parent);
        visual.Transform.Position = position;
        visual.Transform.Rotation = Rotations.Euler(euler);
        visual.Transform.LocalScale = scale;
        var renderer = visual.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return visual;
    }

    /// <summary>A point light, for lamps and glowing signs.</summary>
    public Light Lamp(string name, Vector3 position, Color color, float intensity, float range)
    {
        var lampObject = new GameObject(name, _parent);
        lampObject.Transform.Position = position;
        var lamp = lampObject.AddComponent<Light>();
        lamp.Type = LightType.Point;
        lamp.Color = color;
        lamp.Intensity = intensity;
        lamp.Range = range;
        return lamp;
    }
}
