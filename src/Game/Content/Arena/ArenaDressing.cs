using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Scenes.Building;

namespace Game.Content.Arena;

/// <summary>
/// Gathers the arena's decoration into three meshes coloured through their vertex colours: the lit
/// props, the glowing parts and the paint on the floor (these two cast no shadows). Hundreds of props
/// cost three draws; the colliders are placed apart from them.
/// </summary>
public sealed class ArenaDressing
{
    private static readonly Material LitMaterial = new("Arena Dressing", Color.White);
    private static readonly Material GlowMaterial = new("Arena Glow", Color.White) { Unlit = true };

    private readonly MeshBuilder _lit = new();
    private readonly MeshBuilder _glow = new();
    private readonly MeshBuilder _floor = new();

    public void Box(Vector3 center, Vector3 size, Color color, float yaw = 0f) =>
        _lit.AddMesh(Primitives.Cube, center, Rotations.Euler(0f, yaw, 0f), size, color);

    public void TiltedBox(Vector3 center, Vector3 size, Color color, Vector3 euler) =>
        _lit.AddMesh(Primitives.Cube, center, Rotations.Euler(euler), size, color);

    /// <summary>An upright cylinder standing on its base point.</summary>
    public void Cylinder(Vector3 basePoint, float radius, float height, Color color) =>
        _lit.AddMesh(Primitives.Cylinder, basePoint + new Vector3(0f, height * 0.5f, 0f), Quaternion.Identity, new Vector3(radius * 2f, height * 0.5f, radius * 2f), color);

    /// <summary>A cylinder lying between two points, for pipes and rails.</summary>
    public void Pipe(Vector3 from, Vector3 to, float radius, Color color)
    {
        var along = to - from;
        var length = along.Length();
        if (length <= 1e-4f)
            return;
        var rotation = Rotations.FromToRotation(Vector3.UnitY, along / length);
        _lit.AddMesh(Primitives.Cylinder, (from + to) * 0.5f, rotation, new Vector3(radius * 2f, length * 0.5f, radius * 2f), color);
    }

    public void Sphere(Vector3 center, Vector3 size, Color color) => _lit.AddMesh(Primitives.Sphere, center, Quaternion.Identity, size, color);

    /// <summary>A flat quad on the floor (corners clockwise seen from above), a little above the ground to stay in front of it.</summary>
    public void FloorQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float height, Color color) =>
        _floor.AddQuad(new Vector3(a.X, height, a.Y), new Vector3(b.X, height, b.Y), new Vector3(c.X, height, c.Y), new Vector3(d.X, height, d.Y), Vector3.UnitY, color);

    public void GlowBox(Vector3 center, Vector3 size, Color color, float yaw = 0f) =>
        _glow.AddMesh(Primitives.Cube, center, Rotations.Euler(0f, yaw, 0f), size, color);

    public void GlowSphere(Vector3 center, Vector3 size, Color color) => _glow.AddMesh(Primitives.Sphere, center, Quaternion.Identity, size, color);

    /// <summary>Puts the meshes into the level as renderers without colliders.</summary>
    public void Build(LevelBuilder level, string name)
    {
        Add(level, _lit, name, LitMaterial, castShadows: true);
        Add(level, _glow, $"{name} Glow", GlowMaterial, castShadows: false);
        Add(level, _floor, $"{name} Floor", LitMaterial, castShadows: false);
    }

    private static void Add(LevelBuilder level, MeshBuilder builder, string name, Material material, bool castShadows)
    {
        if (builder.VertexCount == 0)
            return;
        level.Visual(name, builder.ToMesh(name), material, Vector3.Zero, Vector3.One).GetComponent<MeshRenderer>()!.CastShadows = castShadows;
    }
}
